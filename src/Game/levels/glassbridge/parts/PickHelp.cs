namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// Shows how to pick a panel only while the bridge takes picks: gone after a fall, the finish or the time-out. Once
/// the last row is behind the player it tells how to jump to the finish instead.
/// </summary>
public sealed class PickHelp : Component
{
    public const string PanelTap = "Tap a glowing panel to jump", PanelKeys = "or press  \u2190 A   \u00b7   D \u2192";
    public const string FinishTap = "Tap the glowing pad to finish", FinishKeys = "or press  \u2191 W  or  Space";

    public Level_4_Controller? Controller;
    public GameObject? Help;
    public UIText? Tap, Keys;
    bool? toFinish;

    protected override void Update()
    {
        Help?.SetActive(Controller is { game_run: true, start_game: true });
        bool finish = Controller is { active_finish: true };
        if (finish == toFinish) return;
        toFinish = finish;
        if (Tap != null) Tap.Text = finish ? FinishTap : PanelTap;
        if (Keys != null) Keys.Text = finish ? FinishKeys : PanelKeys;
    }
}
