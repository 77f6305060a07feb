/*
 * Draws the stages of saving a clip, each by its own call: the button, the progress card, then the
 * result. The caller picks the stage and passes its state in; all that changes here is the last
 * wrapped result message. Positions are worked out in canvas units and pass through Px, after
 * which every further offset must be multiplied by scale by hand.
 */
using Trials.Desktop.Clips;
using Trials.Desktop.Rendering;

using static Trials.Desktop.Interface.HostColours;

namespace Trials.Desktop.Interface;

/// <summary>The clip pieces: the "SAVE CLIP" button under a finished round and in the replay viewer, the card with its progress bar, and the line that names the file.</summary>
sealed class ClipPainter(TextPainter text)
{
    static readonly Color Panel = new(0.09f, 0.1f, 0.14f, 0.92f);
    static readonly Color Pink = Color.FromHex(0xff5d8f);
    /// <summary>
    /// The fixed texts are laid out once, when the painter is made, and drawn from then on at
    /// whatever size and scale a call asks for.
    /// </summary>
    readonly TextLayout button = text.Layout("SAVE CLIP", true, false);
    readonly TextLayout key = text.Layout("K", true, false);
    readonly TextLayout saving = text.Layout("SAVING CLIP", true, false);
    readonly TextLayout what = text.Layout($"The last {ClipJob.Seconds:0} seconds, as an animated picture", false, false);
    readonly TextLayout saved = text.Layout("CLIP SAVED", true, false);
    readonly TextLayout failed = text.Layout("NO CLIP SAVED", true, false);
    string lineText = "";
    TextLayout? line;

    /// <summary>Under the replay offer, above any banner; as wide as the offer where a wide window narrows it.</summary>
    public static Rect ButtonRect(Vector2 canvas)
    {
        var offer = ReplayPainter.OfferRect(canvas);
        // A standing canvas takes 80 units off each side of the offer's width; a wide one keeps it
        // whole.
        float inset = canvas.X > canvas.Y ? 0f : 80f;
        return new Rect(offer.X + inset, offer.Y + offer.Height + 24f, offer.Width - 2f * inset, 100f);
    }

    public void DrawButton(Vector2 canvas, float scale, bool pressed)
    {
        var box = Px(HostButton.Pressed(ButtonRect(canvas), pressed), scale);
        HostButton.Pill(box, 6f * scale, pressed);
        // The button's inner parts are fractions of its pixel height, so they keep their
        // proportions at any scale.
        float h = box.Height;
        Raylib.DrawCircleV(new Vector2(box.X + 0.6f * h, box.Y + 0.5f * h), 0.3f * h, RayConvert.ToRay(Pink));
        // Centred on the disc: 0.42 + 0.36 / 2 = 0.6 across and 0.36 + 0.28 / 2 = 0.5 down.
        Raylib.DrawRectangleRounded(new Rectangle(box.X + 0.42f * h, box.Y + 0.36f * h, 0.36f * h, 0.28f * h), 0.3f, 4, RayConvert.ToRay(Color.White));
        // One button height is left free at both ends, for the disc on the left and the key cap on
        // the right, so the words stay centred between them.
        text.Draw(button, new Rectangle(box.X + h, box.Y, box.Width - 2f * h, h), 44f * scale, scale, Ink, TextAlign.Center, false);
        HostButton.KeyCap(text, key, new Rectangle(box.X + box.Width - 0.9f * h, box.Y + 0.2f * h, 0.6f * h, 0.6f * h), 38f * scale, scale);
    }

    public void DrawProgress(float progress, Vector2 canvas, float scale)
    {
        // Rounded up so that a fractional canvas size leaves no undimmed strip of pixels at the
        // right or bottom edge.
        Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(canvas.X * scale), (int)MathF.Ceiling(canvas.Y * scale), RayConvert.ToRay(Dim));
        var card = Px(new Rect((canvas.X - 860f) / 2f, canvas.Y / 2f - 170f, 860f, 340f), scale);
        Raylib.DrawRectangleRounded(card, 0.2f, 12, RayConvert.ToRay(Panel));
        text.Draw(saving, new Rectangle(card.X, card.Y + 30f * scale, card.Width, 110f * scale), 80f * scale, scale, Color.White, TextAlign.Center, false);
        var track = new Rectangle(card.X + 60f * scale, card.Y + 170f * scale, card.Width - 120f * scale, 36f * scale);
        Raylib.DrawRectangleRounded(track, 1f, 8, RayConvert.ToRay(new Color(1f, 1f, 1f, 0.2f)));
        // At least 4% is filled, about 30 of the track's 740 units, so the bar shows from the very
        // start; progress above 1 stays inside the track.
        Raylib.DrawRectangleRounded(track with { Width = track.Width * Math.Clamp(progress, 0.04f, 1f) }, 1f, 8, RayConvert.ToRay(Pink));
        text.Draw(what, new Rectangle(card.X, card.Y + 230f * scale, card.Width, 80f * scale), 36f * scale, scale, Soft, TextAlign.Center, false);
    }

    /// <summary>At the top of the window for a few seconds: the file's name, or why there is none.</summary>
    public void DrawDone(bool ok, string message, Vector2 canvas, float scale)
    {
        // Wrapping is redone only when the message changes, not on each frame. The null test
        // covers a first message that is empty, which would equal the initial lineText.
        if (message != lineText || line == null)
        {
            lineText = message;
            // The size must match the 34 used to draw the line below, and the 780 width must stay
            // within that box's 800 units, or the line breaks would not fit.
            line = text.Wrapped(message, false, 34f, 780f);
        }
        var card = Px(new Rect((canvas.X - 860f) / 2f, 250f, 860f, 230f), scale);
        Raylib.DrawRectangleRounded(card, 0.25f, 12, RayConvert.ToRay(Panel));
        text.Draw(ok ? saved : failed, new Rectangle(card.X, card.Y + 16f * scale, card.Width, 90f * scale), 60f * scale, scale, ok ? Color.White : Pink, TextAlign.Center, false);
        text.Draw(line, new Rectangle(card.X + 30f * scale, card.Y + 100f * scale, card.Width - 60f * scale, 120f * scale), 34f * scale, scale, Soft, TextAlign.Center, false);
    }

    static Rectangle Px(Rect r, float scale) => new(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
}
