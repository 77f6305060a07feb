namespace Trials.Game.Levels.GlassBridge;

/// <summary>Tells the player to watch while the safe panels light up; gone once the preview is over and the start card has come.</summary>
public sealed class PreviewHint : Component
{
    public Level_4_Controller? Controller;

    protected override void Update()
    {
        if (Controller is { show_start: true }) GameObject.SetActive(false);
    }
}
