using Trials.Game.DollRun;

namespace Trials.Game.GlassRun;

/// <summary>
/// Crosses the glass bridge row by row as a careful player does: on a panel without cracks (on a cracked one, in a
/// round it means to lose; either when both look alike), changing columns only on the steel beam before a row.
/// </summary>
public sealed class GlassRunPilot : RunPilot
{
    const float HalfPanel = GlassBridgeKit.PanelLength / 2, HalfBeam = (GlassBridgeKit.RowPitch - GlassBridgeKit.PanelLength) / 2;
    // Close enough to a panel's middle to walk straight on; a hair short of the beam's far edge to sidestep.
    const float InLine = 0.15f, BeamMargin = 0.1f;

    readonly List<GlassLook> panels = new();

    protected override void Drive(Engine engine)
    {
        var player = engine.Scene!.FindWithTag("Player");
        if (RoundOver(engine) || player == null)
        {
            Steer(engine, false, 0);
            return;
        }
        var at = player.Transform.Position;
        var next = NextPanel(engine, at.Z);
        if (next == null)
        {
            Steer(engine, true, 0);
            return;
        }
        var p = next.Transform.Position;
        float dx = p.X - at.X;
        float beam = p.Z - HalfPanel - HalfBeam;
        bool across = MathF.Abs(dx) > InLine;
        bool onBeam = at.Z >= beam - BeamMargin;
        Steer(engine, !across || !onBeam, across && onBeam ? dx : 0);
    }

    // The row whose glass begins next ahead, and of it the panel that looks the part.
    GlassLook? NextPanel(Engine engine, float z)
    {
        panels.Clear();
        engine.Scene!.FindAll(panels);
        bool toWin = PlaysToWin;
        GlassLook? next = null;
        foreach (var c in panels)
        {
            float start = c.Transform.Position.Z - HalfPanel;
            if (start < z || !c.GameObject.ActiveSelf) continue;
            float nextStart = next == null ? float.MaxValue : next.Transform.Position.Z - HalfPanel;
            bool sameRow = MathF.Abs(start - nextStart) < 0.1f;
            if (start < nextStart - 0.1f || (sameRow && c.Cracked != toWin)) next = c;
        }
        return next;
    }

    void Steer(Engine engine, bool forward, float sideways)
    {
        Key(engine, Trials.Platform.Input.Key.W, forward);
        Key(engine, Trials.Platform.Input.Key.A, sideways < 0);
        Key(engine, Trials.Platform.Input.Key.D, sideways > 0);
    }
}
