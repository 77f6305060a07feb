using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.TugOfWar;

/// <summary>How the power gauge behaves: the arrow's pace, the window's half-width, the marker's stops and timing.</summary>
public sealed record GaugeTuning(float ArrowBack, float ArrowPush, float WindowHalf, float[] Stops, float HoldSeconds, float MarkerSpeed, float MarkerStart);

/// <summary>The built gauge: its panel (shown during the contest) and the arrow's component.</summary>
public sealed record GaugeKit(GameObject Panel, Level_3_Arrow Arrow);

/// <summary>
/// The power gauge panel at the foot of the screen: a track that turns red outside the window and white inside,
/// the fill bar up to the arrow, the window round the target marker, and the arrow with its component.
/// </summary>
public static class TugGauge
{
    public const string PanelName = "PowerGauge";
    static readonly Vector2 Left = new(0f, 0.5f);
    const float TrackHeight = 84f;
    /// <summary>What wins: each tap pushes the arrow up, it sinks back on its own, and only inside the window does the team pull.</summary>
    public const string Hint = "Each tap (click or {Space}) lifts the arrow: keep it in the window";

    static readonly Color Outside = Color.FromHex(0xff8a3d);
    static readonly Color Inside = Palette.Primary;
    static readonly Color Red = Color.FromHex(0xf6b3b0);
    static readonly Color White = Color.FromHex(0xffffff);

    public static GaugeKit Build(GameObject canvas, GaugeTuning tuning, float lift)
    {
        var scene = canvas.Scene;
        var panel = scene.Create(PanelName, canvas).AddComponent<UIRect>();
        panel.Stretch();

        var card = UiBuilder.Panel(panel.GameObject, "GaugeCard", UiBuilder.Bottom, new Vector2(0, -lift), new Vector2(900, 370), Palette.Panel);
        // Aside in a wide window, where the middle of its short height is the player's team.
        UiBuilder.Wide(card, UiBuilder.BottomRight, new Vector2(-60, -lift));
        card.CornerRadius = 48;
        var call = UiBuilder.Label(card.GameObject, "GaugeCall", TugCall.Tap, 70, Palette.Ink, UiBuilder.Top, new Vector2(0, 16), new Vector2(800, 84));
        call.Outline = false;
        call.GameObject.AddComponent<Pulse>().Amount = 0.06f;
        var hint = UiBuilder.NamingKeys(UiBuilder.Label(card.GameObject, "GaugeHint", "", 34, Palette.Ink.WithAlpha(0.7f), UiBuilder.Bottom, new Vector2(0, -24), new Vector2(860, 50)), Hint);
        hint.Outline = false;
        hint.Bold = false;
        hint.ShrinkToFit = true;

        float width = Level_3_Arrow.FullFill;
        var frame = UiBuilder.Panel(card.GameObject, "GaugeFrame", UiBuilder.Centre, new Vector2(0, 30), new Vector2(width + 24, TrackHeight + 24), Palette.Ink, shadow: false);
        frame.CornerRadius = (TrackHeight + 24) / 2;
        var track = scene.Create("GaugeTrack", frame.GameObject).AddComponent<UIRect>();
        track.Size = new Vector2(width, TrackHeight);
        var bar = track.GameObject;

        var red = Layer(bar, "RedBg", Red);
        var white = Layer(bar, "WhiteBg", White);
        var fill = Layer(bar, "FilledBg", Outside);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var window = Spot<UIImage>(bar, "Target", tuning.MarkerStart, new Vector2(2 * tuning.WindowHalf, TrackHeight + 30));
        window.Color = Inside.WithAlpha(0.35f);
        window.Outline = Inside;
        window.CornerRadius = 14;
        var tick = UiBuilder.Panel(window.GameObject, "TargetTick", UiBuilder.Centre, Vector2.Zero, new Vector2(8, TrackHeight + 30), Inside, shadow: false);
        tick.CornerRadius = 4;

        var zero = Spot<UIRect>(bar, "ArrowZero", 0f, Vector2.Zero);
        var stops = new UIElement[tuning.Stops.Length];
        for (int i = 0; i < stops.Length; i++) stops[i] = Spot<UIRect>(bar, "TargetStop" + i, tuning.Stops[i], Vector2.Zero);

        var needle = Spot<UIImage>(bar, "Arrow", 0f, new Vector2(22, TrackHeight + 70));
        needle.Color = Palette.Ink;
        needle.CornerRadius = 11;
        needle.Outline = Color.White;
        var knob = UiBuilder.Panel(needle.GameObject, "ArrowKnob", UiBuilder.Top, new Vector2(0, -30), new Vector2(52, 52), Palette.Ink);
        knob.Shape = ImageShape.Circle;
        knob.Outline = Color.White;

        var arrow = needle.GameObject.AddComponent<Level_3_Arrow>();
        arrow.arrow_back_speed = tuning.ArrowBack;
        arrow.arrow_forward_speed = tuning.ArrowPush;
        arrow.min_dist_arrow = 0f;
        arrow.max_dist_arrow = width;
        arrow.dist_between_arrows = tuning.WindowHalf;
        arrow.pos_min_arrow = zero;
        arrow.filled_bg = fill;
        arrow.target = window;
        arrow.clrs = new[] { Outside, Inside };
        arrow.list_target_positions = stops;
        arrow.red_bg = red;
        arrow.white_bg = white;
        arrow.max_time = tuning.HoldSeconds;
        arrow.speed_target = tuning.MarkerSpeed;
        white.Enabled = false;
        var says = call.GameObject.AddComponent<TugCall>();
        says.gauge = arrow;
        (says.pulling, says.tap, says.tooFar) = (Palette.Primary, Palette.Ink, Outside);

        panel.GameObject.SetActive(false);
        return new GaugeKit(panel.GameObject, arrow);
    }

    /// <summary>
    /// Stretching each layer over the whole track makes a fill amount a fraction of the track's
    /// width.
    /// </summary>
    static UIImage Layer(GameObject bar, string name, Color color)
    {
        var img = bar.Scene.Create(name, bar).AddComponent<UIImage>();
        img.Stretch();
        img.Color = color;
        img.CornerRadius = TrackHeight / 2;
        return img;
    }

    /// <summary>A point on the track: its x is the distance from the track's left end, the gauge's own coordinate.</summary>
    static T Spot<T>(GameObject bar, string name, float x, Vector2 size) where T : UIElement, new()
    {
        var spot = bar.Scene.Create(name, bar).AddComponent<T>();
        // Equal anchors pin the spot to a single point, so its x is a plain distance and not an
        // inset.
        spot.AnchorMin = spot.AnchorMax = Left;
        spot.Position = new Vector2(x, 0);
        spot.Size = size;
        return spot;
    }
}
