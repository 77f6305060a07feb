using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.Marbles;

/// <summary>
/// The marbles level's play interface, on the frame's gameplay panel: the marbles still in hand under the timer,
/// the power bar with its three zones and needle, and the shoot button (Space).
/// </summary>
public static class MarblesHud
{
    public const string ShootButton = "ShootButton";
    const float TrackHeight = 56f, IconSize = 64f, IconGap = 84f;
    static readonly Color Outer = Color.FromHex(0xff8a5c);

    /// <summary>The icons, one per marble, left to right.</summary>
    public static GameObject[] Icons(GameObject panel)
    {
        var pill = UiBuilder.Panel(panel, "MarblesInHand", UiBuilder.Top, new Vector2(0, 214), new Vector2(IconGap * lvl5marbleinstant.Marbles + 40, 104), Palette.Panel);
        pill.CornerRadius = 52;
        var icons = new GameObject[lvl5marbleinstant.Marbles];
        for (int k = 0; k < icons.Length; k++)
        {
            var at = new Vector2((k - (icons.Length - 1) / 2f) * IconGap, 0);
            // An empty slot stays where a marble has gone, so the row reads as "used" and "left".
            var slot = UiBuilder.Icon(pill.GameObject, "MarbleSlot" + k, ImageShape.Circle, Palette.Ink.WithAlpha(0.12f), UiBuilder.Centre, at, IconSize);
            var icon = UiBuilder.Icon(slot.GameObject, "MarbleIcon" + k, ImageShape.Circle, MarbleKit.Colours[k], UiBuilder.Centre, Vector2.Zero, IconSize);
            icon.Outline = Color.White.WithAlpha(0.9f);
            icon.Shadow = true;
            icons[k] = icon.GameObject;
        }
        return icons;
    }

    /// <summary>The power bar card and the shoot button; the returned bar has its needle set.</summary>
    public static barpwr Bar(GameObject panel)
    {
        var card = UiBuilder.Panel(panel, "PowerCard", UiBuilder.Bottom, new Vector2(0, -460), new Vector2(barpwr.Track + 120, 236), Palette.Panel);
        // At the right of a wide window, with the button beneath: its short height has the middle for the shot.
        UiBuilder.Wide(card, UiBuilder.BottomRight, new Vector2(-60, -400));
        card.CornerRadius = 44;
        var hint = UiBuilder.Label(card.GameObject, "PowerHint", "STOP IN THE GREEN ✓", 38, Palette.Ink, UiBuilder.Top, new Vector2(0, 18), new Vector2(barpwr.Track, 50));
        hint.Outline = false;

        var frame = UiBuilder.Panel(card.GameObject, "PowerFrame", UiBuilder.Centre, new Vector2(0, 24), new Vector2(barpwr.Track + 16, TrackHeight + 16), Palette.Ink, shadow: false);
        frame.CornerRadius = 18;
        var track = UiBuilder.Panel(frame.GameObject, "PowerTrack", UiBuilder.Centre, Vector2.Zero, new Vector2(barpwr.Track, TrackHeight), Color.Clear, shadow: false);
        Zone(track.GameObject, "ZoneLeft", 0f, barpwr.StraightFrom, Outer);
        var straight = Zone(track.GameObject, "ZoneStraight", barpwr.StraightFrom, barpwr.StraightTo, Palette.Primary);
        // The tick marks the zone by its shape too, not by its green alone.
        UiBuilder.Icon(straight.GameObject, "ZoneStraightTick", ImageShape.IconCheck, Color.White, UiBuilder.Centre, Vector2.Zero, TrackHeight - 8f);
        Zone(track.GameObject, "ZoneRight", barpwr.StraightTo, barpwr.Track, Outer);

        // The bar's level, a gold strip under the zones that fills and drains with the needle.
        var strip = UiBuilder.Panel(card.GameObject, "PowerStrip", UiBuilder.Centre, new Vector2(0, 24 + TrackHeight / 2 + 24), new Vector2(barpwr.Track, 14), Palette.Ink.WithAlpha(0.15f), shadow: false);
        strip.CornerRadius = 7;
        var fill = UiBuilder.Panel(strip.GameObject, "PowerFill", UiBuilder.Centre, Vector2.Zero, Vector2.Zero, Palette.Gold, shadow: false);
        fill.Stretch();
        fill.CornerRadius = 7;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var bar = fill.GameObject.AddComponent<barpwr>();

        // Long enough to cross both the zones and the strip below them.
        var needle = UiBuilder.Panel(track.GameObject, "Needle", new Vector2(0, 0.5f), new Vector2(0, 20), new Vector2(18, TrackHeight + 70), Color.White);
        needle.Pivot = UiBuilder.Centre;
        needle.CornerRadius = 9;
        needle.Outline = Palette.Ink;
        bar.rec = needle;

        var shoot = UiBuilder.Button(panel, ShootButton, "", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(0, -214), new Vector2(560, 170), bar.multicoins, Key.Space);
        UiBuilder.Wide(shoot, UiBuilder.BottomRight, new Vector2(-60 - (card.Size.X - 560) / 2, -200));
        shoot.GameObject.AddComponent<ShootReady>();
        UiBuilder.Label(shoot.GameObject, "ShootLabel", "SHOOT", 66, Color.White, UiBuilder.Top, new Vector2(0, 24), new Vector2(540, 80)).Outline = false;
        var key = UiBuilder.NamingKeys(UiBuilder.Label(shoot.GameObject, "ShootKey", "", 30, Color.White.WithAlpha(0.8f), UiBuilder.Bottom, new Vector2(0, -22), new Vector2(540, 40)), "{Space}", upper: true);
        key.Outline = false;
        return bar;
    }

    static UIImage Zone(GameObject track, string name, float from, float to, Color color)
    {
        var zone = UiBuilder.Panel(track, name, UiBuilder.TopLeft, new Vector2(from, 0), new Vector2(to - from, TrackHeight), color, shadow: false);
        zone.Shape = ImageShape.Rectangle;
        return zone;
    }
}
