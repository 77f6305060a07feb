namespace Trials.Game.DollRun;

/// <summary>Words the failed screen fits to how the run ended: a shot, the clock or the glass.</summary>
public sealed class FailedHint : Component
{
    public UIText? Hint;
    public Timeleft? Timer;
    /// <summary>Set when the glass run is chosen.</summary>
    public bool GlassRun;

    protected override void OnEnable()
    {
        if (Hint == null) return;
        Hint.Text = GlassRun ? "The glass gave way." : Timer is { ok: true } ? "Time ran out." : "She saw you move.";
    }
}
