namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// Tells the player to watch while the safe panels light up; gone once the preview is over and the start card has
/// come. The scene's clock stands still for a moment at its start, so that the first panel is not lit and gone while
/// the window is still catching up with the load: in game time the preview runs exactly as before.
/// </summary>
public sealed class PreviewHint : Component
{
    /// <summary>Seconds of real time the clock holds at the start, counted in frames of at most a tenth of a second.</summary>
    public const float LeadIn = 1.2f;

    public Level_4_Controller? Controller;

    double heldSince = double.NaN;
    bool released;

    protected override void Update()
    {
        Hold();
        if (Controller is { show_start: true }) GameObject.SetActive(false);
    }

    void Hold()
    {
        if (released) return;
        var time = Engine.Time;
        if (double.IsNaN(heldSince))
        {
            heldSince = time.UnscaledNow;
            time.TimeScale = 0f;
        }
        else if (time.UnscaledNow - heldSince >= LeadIn)
        {
            time.TimeScale = 1f;
            released = true;
        }
    }
}
