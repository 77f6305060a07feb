namespace Trials.Game.Levels.TugOfWar;

/// <summary>The start button's operation: the contest begins and the power gauge replaces the start panel.</summary>
public sealed class Level_3_Start : Component
{
    public GameObject? panel_arrow;
    public GameObject? panel_start;
    public Level_3_Conroller? control_script;

    protected override void OnStart() => control_script = FindFirst<Level_3_Conroller>();

    public void btn_start()
    {
        if (control_script != null) control_script.game_run = true;
        panel_arrow?.SetActive(true);
        panel_start?.SetActive(false);
    }
}
