using Trials.Game.Scenes;
using Keys = Trials.Platform.Input.Key;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// Crosses the glass bridge as a player who watched the preview: presses start, looks at each lit row a moment and
/// taps the panel that holds (or presses its arrow key), then the finish. A round it means to lose, it takes the
/// wrong panel a few rows in.
/// </summary>
public sealed class GlassBridgePilot : Autopilot
{
    // How long a player looks at a lit row before tapping.
    const float LookSeconds = 0.35f;
    // In a round played to lose, the row on which the wrong panel is taken.
    const int LosingRow = 3;

    readonly GlassBridgeLevel.CardButtons buttons;
    Keys? heldKey;
    bool pointerDown;
    double litSince = -1;

    public GlassBridgePilot(BridgeWorld world) => buttons = GlassBridgeLevel.ButtonsOf(world);

    /// <summary>Picks with the arrow keys (true) or by tapping the glass (false); left unset, each round's dice decide.</summary>
    public bool? UseKeys;

    protected override void Drive(Engine engine)
    {
        if (heldKey is { } key)
        {
            Key(engine, key, false);
            heldKey = null;
            return;
        }
        if (pointerDown)
        {
            Pointer(engine, engine.Input.PointerPosition, false);
            pointerDown = false;
            return;
        }
        if (RoundOver(engine))
        {
            if (Goal == PilotGoal.Endless) Click(engine, Won(engine) ? buttons.Win : buttons.Lose);
            return;
        }
        if (Click(engine, buttons.Start)) return;
        if (engine.Scene!.FindFirst<Level_4_Controller>() is { } bridge) Pick(engine, bridge);
    }

    void Pick(Engine engine, Level_4_Controller bridge)
    {
        bool safe = PlaysToWin || bridge.actual_step < LosingRow;
        if (bridge.tap_point(safe) is not { } target)
        {
            litSince = -1;
            return;
        }
        double now = engine.Time.Now;
        if (litSince < 0) litSince = now;
        if (now - litSince < LookSeconds) return;
        litSince = -1;
        if (UseKeys ??= Dice.Value < 0.5f)
        {
            var other = bridge.tap_point(!safe) ?? target;
            heldKey = other == target ? Keys.Up : target.X < other.X ? Keys.Left : Keys.Right;
            Key(engine, heldKey.Value, true);
        }
        else if (OnScreen(engine, target) is { } point)
        {
            Pointer(engine, point, true);
            pointerDown = true;
        }
    }

    public override bool RoundOver(Engine engine) => CanClick(engine, buttons.Win) || CanClick(engine, buttons.Lose);
    public override bool Won(Engine engine) => CanClick(engine, buttons.Win);
}
