/*
 * Turns canvas-unit rectangles, radii and text sizes into pixels by the caller's scale at the
 * moment of drawing. Fill and Outline keep nothing between calls, while Label keeps its text
 * layouts in two caches, one for each weight.
 */
using Trials.Desktop.Rendering;

namespace Trials.Desktop.Interface;

/// <summary>Labels, rounded fills and outlines for the host's cards, in canvas units, each text laid out once.</summary>
sealed class CardPen(TextPainter text)
{
    const int MostKept = 256;
    // The cards' palette: the dimmed game behind, the paper, the ink, quieter ink, and the go-ahead green.
    public static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.66f);
    public static readonly Color Card = Color.FromHex(0xfdfaf3);
    public static readonly Color Ink = Color.FromHex(0x1f2a44);
    public static readonly Color Muted = Color.FromHex(0x5b6478);
    public static readonly Color Green = Color.FromHex(0x2fbf71);
    readonly Dictionary<string, TextLayout> boldLayouts = new();
    readonly Dictionary<string, TextLayout> plainLayouts = new();

    public TextPainter Text => text;

    public void Label(string s, Rect r, float size, Color color, TextAlign align, bool bold, float scale)
    {
        var layouts = bold ? boldLayouts : plainLayouts;
        if (!layouts.TryGetValue(s, out var layout))
        {
            // The count is tested before adding, so a cache reaches 257 texts and the next new one
            // empties it; changing labels therefore cannot grow it without end.
            if (layouts.Count > MostKept) layouts.Clear();
            layouts[s] = layout = text.Layout(s, bold, false);
        }
        text.Draw(layout, new Rectangle(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale), size * scale, scale, color, align, false);
    }

    public static void Fill(Rect r, float radius, Color color, float scale)
    {
        var box = new Rectangle(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
        float shorter = MathF.Min(box.Width, box.Height);
        // Raylib wants roundness as a fraction of half the shorter side, not a radius: radius 20
        // at scale 0.5 on a box 50 pixels high gives 2 * 20 * 0.5 / 50 = 0.4. An empty box would
        // divide by zero.
        Raylib.DrawRectangleRounded(box, shorter <= 0f ? 0f : MathF.Min(2f * radius * scale / shorter, 1f), 10, RayConvert.ToRay(color));
    }

    public static void Outline(Rect r, float radius, Color color, float scale)
    {
        var box = new Rectangle(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
        float shorter = MathF.Min(box.Width, box.Height);
        // The line is 4 canvas units thick but at least 2 pixels, which takes over below scale
        // 0.5.
        Raylib.DrawRectangleRoundedLinesEx(box, shorter <= 0f ? 0f : MathF.Min(2f * radius * scale / shorter, 1f), 10, MathF.Max(2f, 4f * scale), RayConvert.ToRay(color));
    }
}
