using Trials.Game.GlassRun;

namespace Trials.Game.DollRun;

/// <summary>Words the failed screen fits to how the run ended: a shot, the clock, a panel that broke, or a step off the bridge.</summary>
public sealed class FailedHint : Component
{
    public const string Shot = "She saw you move.", TimeUp = "Time ran out.", GlassBroke = "The glass gave way.", SteppedOff = "You stepped off the bridge.";

    public UIText? Hint;
    public Timeleft? Timer;
    /// <summary>Set when the glass run is chosen.</summary>
    public bool GlassRun;
    /// <summary>The bridge's panels: a broken one is gone from the scene.</summary>
    public Cam[] Panels = [];

    protected override void OnEnable()
    {
        if (Hint == null) return;
        Hint.Text = Timer is { ok: true } ? TimeUp : !GlassRun ? Shot : AnyBroken() ? GlassBroke : SteppedOff;
    }

    bool AnyBroken()
    {
        foreach (var panel in Panels)
            if (panel != null && !panel.GameObject.ActiveSelf) return true;
        return false;
    }
}
