/*
 * Shows the contest's progress by reading the rope controller every frame and never writing to it.
 * Build creates the bar and stores the marker and both count labels on the component. Update then
 * maps the rope's z onto the track and passes each team's list size to Show, which remembers the
 * last number written.
 */
using System.Globalization;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// The bar across the top during the contest: the rope's middle between the two ends of its travel (the player's on
/// the left), and how many each team still has standing. Texts change only when a count does.
/// </summary>
public sealed class TugHud : Component
{
    public const string Name = "TugHud";
    /// <summary>
    /// Both the track's drawn length and the scale of the marker's travel, so the two stay matched.
    /// </summary>
    const float Width = 560f;

    public Level_3_Conroller? control;
    public UIElement? marker;
    public UIText? ours, theirs;

    /// <summary>
    /// No list can have -1 members, so the first Update writes both numbers, even a zero.
    /// </summary>
    int shownOurs = -1, shownTheirs = -1;

    /// <summary>The bar at the top of <paramref name="panel"/>, wired to <paramref name="control"/>.</summary>
    public static TugHud Build(GameObject panel, Level_3_Conroller control)
    {
        var bar = UiBuilder.Panel(panel, Name, UiBuilder.Top, new Vector2(0, 190), new Vector2(900, 120), Palette.Panel);
        bar.CornerRadius = 60;
        var hud = bar.GameObject.AddComponent<TugHud>();
        hud.control = control;
        hud.ours = Count(bar.GameObject, "Ours", "YOU", Palette.Primary, new Vector2(0, 0.5f), new Vector2(30, 0));
        hud.theirs = Count(bar.GameObject, "Theirs", "THEM", Palette.Danger, new Vector2(1, 0.5f), new Vector2(-30, 0));
        var track = UiBuilder.Panel(bar.GameObject, "RopeTrack", UiBuilder.Centre, Vector2.Zero, new Vector2(Width, 26), Palette.Ink.WithAlpha(0.15f), shadow: false);
        track.CornerRadius = 13;
        var home = UiBuilder.Panel(track.GameObject, "RopeHome", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(26, 56), Palette.Primary, shadow: false);
        home.CornerRadius = 8;
        var away = UiBuilder.Panel(track.GameObject, "RopeAway", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(26, 56), Palette.Danger, shadow: false);
        away.CornerRadius = 8;
        var marker = UiBuilder.Panel(track.GameObject, "RopeMiddle", new Vector2(0, 0.5f), new Vector2(Width / 2, 0), new Vector2(40, 40), Palette.Danger);
        // Anchored to the track's left end, so x runs from 0 to Width; the centred pivot puts the
        // circle's middle, not its edge, on that point.
        marker.AnchorMin = marker.AnchorMax = new Vector2(0, 0.5f);
        marker.Pivot = UiBuilder.Centre;
        marker.Shape = ImageShape.Circle;
        marker.Outline = Color.White;
        hud.marker = marker;
        return hud;
    }

    static UIText Count(GameObject bar, string name, string caption, Color color, Vector2 anchor, Vector2 at)
    {
        // Starts empty; the first Update supplies the number.
        var text = UiBuilder.Label(bar, name + "Count", "", 60, color, anchor, at + new Vector2(0, -12), new Vector2(120, 70));
        text.Outline = false;
        var label = UiBuilder.Label(bar, name + "Caption", caption, 26, color, anchor, at + new Vector2(0, 34), new Vector2(120, 30));
        label.Outline = false;
        return text;
    }

    protected override void Update()
    {
        var c = control;
        if (c == null) return;
        // The player's end is the lower z, so the player's pull moves the marker left. With ends
        // at -6 and 6 the span is 12, and a rope at 0 gives 6 / 12 × 560 = 280, the middle. A span
        // of zero, as when neither end is set, skips the division and leaves the marker where it
        // is.
        float span = c.max_dist_rope_enemy - c.max_dist_rope_player;
        if (marker != null && span > 0f)
            marker.Position = marker.Position with { X = Math.Clamp((c.Transform.Position.Z - c.max_dist_rope_player) / span, 0f, 1f) * Width };
        Show(ours, c.players.Count, ref shownOurs);
        Show(theirs, c.enemies.Count, ref shownTheirs);
    }

    /// <summary>
    /// The remembered count is passed by reference so that each team keeps its own. Without a label
    /// it stays unchanged, and the number is written once a label is assigned.
    /// </summary>
    static void Show(UIText? text, int count, ref int shown)
    {
        if (text == null || count == shown) return;
        shown = count;
        text.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
