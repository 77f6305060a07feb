/*
 * Draws the replay button and, while a replay runs, a bar at the foot of the window with its
 * state, clock, progress and keys. DrawOffer and DrawWatch are separate entry points; DrawWatch
 * reads the ReplayWatch afresh at each call and changes nothing in it, adding the closing card
 * once the player is over. Rectangles start in canvas units and pass through Px, after which
 * offsets are scaled by hand or taken as shares of a box already in pixels. Fixed wording is laid
 * out at construction, and the clock's layout is kept until its text changes.
 */
using System.Globalization;
using Trials.Desktop.Hosting;
using Trials.Desktop.Rendering;

using static Trials.Desktop.Interface.HostColours;

namespace Trials.Desktop.Interface;

/// <summary>
/// The host's replay pieces: the "WATCH REPLAY" button under a finished round, and while a replay plays its
/// banner with the clock and the keys, then the card that says it is over or why it stopped.
/// </summary>
sealed class ReplayPainter(TextPainter text)
{
    static readonly Color Green = Color.FromHex(0x2fbf71);
    static readonly Color Panel = new(0.09f, 0.1f, 0.14f, 0.9f);
    static readonly Vector2 OfferSize = new(700f, 120f), WideOfferSize = new(490f, 120f);
    const float OfferHeight = 0.8f;
    /// <summary>
    /// These layouts hold words and weight alone; the size is given when they are drawn, so they
    /// serve at any scale.
    /// </summary>
    readonly TextLayout offer = text.Layout("WATCH REPLAY", true, false);
    /// <summary>
    /// For the button of a wide window, where the icon and the key cap leave 226 of its 490 units
    /// for the words, against 436 of 700 in a tall one.
    /// </summary>
    readonly TextLayout offerTwoLines = text.Layout("WATCH\nREPLAY", true, false);
    readonly TextLayout offerKey = text.Layout("R", true, false);
    readonly TextLayout replayTitle = text.Layout("REPLAY", true, false);
    readonly TextLayout fastTitle = text.Layout($"REPLAY  x{ReplayWatch.FastFactor}", true, false);
    readonly TextLayout skipping = text.Layout("SKIPPING...", true, false);
    readonly TextLayout held = text.Layout("PAUSED", true, false);
    /// <summary>
    /// This line and the next differ in what Esc is said to do; the alone argument of DrawWatch
    /// picks between them, as it does between back and close.
    /// </summary>
    readonly TextLayout keys = text.Layout("Space pause   F fast   \u2190 \u2192 5 s   Esc back to the game", false, false);
    readonly TextLayout keysAlone = text.Layout("Space pause   F fast   \u2190 \u2192 5 s   Esc close", false, false);
    // Above the foot of the window, clear of the game's clock and an ad's close control at the top.
    const float BarHeight = 170f, BarFoot = 16f;
    readonly TextLayout overTitle = text.Layout("REPLAY OVER", true, false);
    readonly TextLayout stoppedTitle = text.Layout("REPLAY STOPPED", true, false);
    readonly TextLayout stopped = text.Layout("The game no longer plays this run the same way,\nso the replay stopped here.", false, false);
    readonly TextLayout back = text.Layout("Esc, Enter or a click: back to the game", false, false);
    readonly TextLayout close = text.Layout("Esc, Enter or a click: close", false, false);
    /// <summary>
    /// The text that clock was laid out from, compared at each draw to tell whether the layout is
    /// still good.
    /// </summary>
    string clockText = "";
    TextLayout? clock;

    /// <summary>
    /// Where the offer sits on a canvas of <paramref name="canvasSize"/>: under the end cards, above any banner; beside
    /// them at the right in a wide window, whose height has no room beneath a card.
    /// </summary>
    public static Rect OfferRect(Vector2 canvasSize) => canvasSize.X > canvasSize.Y
        ? new(canvasSize.X - WideOfferSize.X - 20f, (canvasSize.Y - WideOfferSize.Y) / 2f, WideOfferSize.X, WideOfferSize.Y)
        : new((canvasSize.X - OfferSize.X) / 2f, canvasSize.Y * OfferHeight - OfferSize.Y / 2f, OfferSize.X, OfferSize.Y);

    public void DrawOffer(Vector2 canvasSize, float scale, bool pressed)
    {
        // All the parts below are placed from this box, so they follow whatever HostButton.Pressed
        // does to the rectangle.
        var box = Px(HostButton.Pressed(OfferRect(canvasSize), pressed), scale);
        // The secondary style: white, so the card's own green button stays the main one.
        HostButton.Pill(box, 8f * scale, pressed);
        // The button's height in pixels is the unit for its parts: the disc spans 0.28 to 0.96 of
        // it from the left, the words begin at 1.1 and end 1.1 short of the right edge, and the
        // key cap sits in that last stretch.
        float h = box.Height;
        var disc = new Vector2(box.X + 0.62f * h, box.Y + 0.5f * h);
        Raylib.DrawCircleV(disc, 0.34f * h, RayConvert.ToRay(Green));
        IconPainter.Draw(ImageShape.IconPlay, new Rectangle(disc.X - 0.24f * h, disc.Y - 0.24f * h, 0.48f * h, 0.48f * h), Color.White);
        // Narrow is the button, not the canvas: it is the wide window that gets the narrower
        // button. The test has to match the one in OfferRect, or the wording would not suit the
        // box.
        bool narrow = canvasSize.X > canvasSize.Y;
        text.Draw(narrow ? offerTwoLines : offer, new Rectangle(box.X + 1.1f * h, box.Y, box.Width - 2.2f * h, h), (narrow ? 40f : 48f) * scale, scale, Ink, TextAlign.Center, false);
        HostButton.KeyCap(text, offerKey, new Rectangle(box.X + box.Width - 0.92f * h, box.Y + 0.22f * h, 0.56f * h, 0.56f * h), 40f * scale, scale);
    }

    public void DrawWatch(ReplayWatch watch, Vector2 canvasSize, float scale, bool alone)
    {
        float width = canvasSize.X;
        // The bar's 170 units are shared out as offsets from its top: the title line from 14 to
        // 94, the track from 104 to 116 and the keys from 118 to 166.
        var bar = Px(new Rect(40f, canvasSize.Y - BarFoot - BarHeight, width - 80f, BarHeight), scale);
        Raylib.DrawRectangleRounded(bar, 0.3f, 10, RayConvert.ToRay(Panel));
        var top = new Rectangle(bar.X + 36f * scale, bar.Y + 14f * scale, bar.Width - 72f * scale, 80f * scale);
        var mark = new Vector2(top.X + 22f * scale, top.Y + top.Height / 2f);
        // A playing dot beside the word, so a replay never passes for live play, in colour or not; held, two bars.
        if (watch.Held && !watch.Skipping)
        {
            foreach (float dx in new[] { -10f, 6f })
                Raylib.DrawRectangleRec(new Rectangle(mark.X + dx * scale, mark.Y - 18f * scale, 8f * scale, 36f * scale), RayConvert.ToRay(Color.White));
        }
        else Raylib.DrawCircleV(mark, 18f * scale, RayConvert.ToRay(Color.FromHex(0xe5484d)));
        // The order decides when several states hold at once: skipping hides held, and held hides
        // fast. The mark above follows the same order, showing the pause bars only when not
        // skipping.
        var title = watch.Skipping ? skipping : watch.Held ? held : watch.Fast ? fastTitle : replayTitle;
        text.Draw(title, new Rectangle(top.X + 60f * scale, top.Y, top.Width, top.Height), 60f * scale, scale, Color.White, TextAlign.Left, false);
        var (shown, total) = watch.Clock;
        string now = $"{Minutes(shown)} / {Minutes(total)}";
        // Whole seconds are shown, so during steady play the layout is remade about once a second
        // of replay rather than at each frame.
        if (now != clockText || clock == null)
        {
            clockText = now;
            clock = text.Layout(now, true, false);
        }
        text.Draw(clock, top, 52f * scale, scale, Soft, TextAlign.Right, false);
        // A replay of no length counts as complete, which avoids dividing by zero; the clamp keeps
        // the filled part inside the track.
        float progress = total > 0 ? (float)Math.Clamp(shown / total, 0, 1) : 1f;
        var track = new Rectangle(top.X, bar.Y + 104f * scale, top.Width, 12f * scale);
        Raylib.DrawRectangleRounded(track, 1f, 6, RayConvert.ToRay(new Color(1f, 1f, 1f, 0.2f)));
        Raylib.DrawRectangleRounded(track with { Width = track.Width * progress }, 1f, 6, RayConvert.ToRay(Color.White));
        text.Draw(alone ? keysAlone : keys, new Rectangle(top.X, bar.Y + 118f * scale, top.Width, 48f * scale), 32f * scale, scale, Soft, TextAlign.Center, false);

        // The closing card waits until any skipping has ended. It is drawn last, so its shade
        // covers the bar too.
        if (!watch.Player.Over || watch.Skipping) return;
        Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(canvasSize.X * scale), (int)MathF.Ceiling(canvasSize.Y * scale), RayConvert.ToRay(Dim));
        bool diverged = watch.Player.Diverged;
        float middle = canvasSize.Y / 2f;
        // Both forms of the card start at the same height, 230 units above the middle; the stopped
        // one is 80 taller to hold the two-line reason, which pushes the closing hint down by 120.
        var card = Px(new Rect((width - 860f) / 2f, middle - 230f, 860f, diverged ? 460f : 380f), scale);
        Raylib.DrawRectangleRounded(card, 0.2f, 12, RayConvert.ToRay(Panel));
        text.Draw(diverged ? stoppedTitle : overTitle, new Rectangle(card.X, card.Y + 40f * scale, card.Width, 130f * scale), 96f * scale, scale, Color.White, TextAlign.Center, false);
        float y = card.Y + 180f * scale;
        if (diverged)
        {
            text.Draw(stopped, new Rectangle(card.X, y, card.Width, 110f * scale), 40f * scale, scale, Soft, TextAlign.Center, false);
            y += 120f * scale;
        }
        text.Draw(alone ? close : back, new Rectangle(card.X, y, card.Width, 90f * scale), 40f * scale, scale, Soft, TextAlign.Center, false);
    }

    /// <summary>
    /// Canvas units to pixels. A rectangle that has been through here must not be scaled again.
    /// </summary>
    static Rectangle Px(Rect r, float scale) => new(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);

    /// <summary>
    /// The fraction is dropped, not rounded, and minutes are not split into hours: 125.9 gives
    /// "2:05" and 3600 gives "60:00".
    /// </summary>
    static string Minutes(double seconds)
    {
        int s = (int)seconds;
        return string.Create(CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}");
    }
}
