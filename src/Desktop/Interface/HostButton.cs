using Trials.Desktop.Rendering;

using static Trials.Desktop.Interface.HostColours;

namespace Trials.Desktop.Interface;

/// <summary>The window's own white buttons (WATCH REPLAY, SAVE CLIP): the pill with its shadow, the pressed look, the keycap.</summary>
static class HostButton
{
    /// <summary>A pressed button sits a little smaller about its centre.</summary>
    public static Rect Pressed(Rect r, bool pressed) =>
        pressed ? new Rect(r.X + r.Width * 0.025f, r.Y + r.Height * 0.025f, r.Width * 0.95f, r.Height * 0.95f) : r;

    public static void Pill(Rectangle box, float shadowDrop, bool pressed)
    {
        Raylib.DrawRectangleRounded(new Rectangle(box.X, box.Y + shadowDrop, box.Width, box.Height), 0.5f, 12, RayConvert.ToRay(new Color(0f, 0f, 0f, 0.25f)));
        Raylib.DrawRectangleRounded(box, 0.5f, 12, RayConvert.ToRay(pressed ? White.Scaled(0.82f) : White));
    }

    /// <summary>The key that does the same, in a keycap.</summary>
    public static void KeyCap(TextPainter text, TextLayout key, Rectangle cap, float size, float scale)
    {
        Raylib.DrawRectangleRoundedLinesEx(cap, 0.3f, 6, 3f * scale, RayConvert.ToRay(Ink));
        text.Draw(key, cap, size, scale, Ink, TextAlign.Center, false);
    }
}
