using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// The gauge's headline says what the arrow is doing right now: pulling while it sits in the window, a call to tap
/// when it has sunk below, and a call to wait when too many taps have pushed it past.
/// </summary>
public sealed class TugCall : Component
{
    public const string Pulling = "PULLING!", Tap = "TAP!", TooFar = "TOO FAR: WAIT";

    public Level_3_Arrow? gauge;
    public Color pulling, tap, tooFar;

    UIText? text;
    int shown = 2;

    protected override void OnCreate() => text = GetComponent<UIText>();

    protected override void LateUpdate()
    {
        if (text == null || gauge == null) return;
        int side = gauge.Side;
        if (side == shown) return;
        shown = side;
        (text.Text, text.Color) = side switch
        {
            0 => (Pulling, pulling),
            > 0 => (TooFar, tooFar),
            _ => (Tap, tap),
        };
    }
}
