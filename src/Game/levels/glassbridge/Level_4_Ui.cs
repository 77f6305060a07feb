/*
 * Starts play from btn_start: the controller's run flags go up, the panels swap and the timer
 * switches on, each step passed over when its reference is null.
 */
namespace Trials.Game.Levels.GlassBridge;

/// <summary>The glass bridge's start button: play begins and the countdown runs.</summary>
public sealed class Level_4_Ui : Component
{
    public GameObject? panel_InGame;
    public GameObject? panel_start;
    public Level_4_Controller? control_script;
    public Level_4_Timer? timer_script;

    /// <summary>
    /// Replaces any control_script assigned before OnStart runs.
    /// </summary>
    protected override void OnStart() => control_script = FindFirst<Level_4_Controller>();

    public void btn_start()
    {
        if (control_script != null)
        {
            control_script.game_run = true;
            control_script.start_game = true;
        }
        panel_InGame?.SetActive(true);
        panel_start?.SetActive(false);
        if (timer_script != null) timer_script.active = true;
    }
}
