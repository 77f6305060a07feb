using System.Text;
using Trials.Desktop.Languages;
using Trials.Desktop.Rendering;
using Trials.Platform.Interface;

namespace Trials.Desktop.Interface;

/// <summary>
/// Draws plain and rich text in a rectangle: aligned left, centre or right, centred vertically, one line per
/// line break, with an optional dark outline. Layouts are cached per text element while its string stays the same.
/// </summary>
sealed unsafe class TextPainter(FontSet fonts, TextCache? cache = null)
{
    const float LineHeight = 1.2f;
    /// <summary>Labels are drawn no smaller than this many pixels high where they fit, so a half-size window stays readable.</summary>
    const float SmallestPixels = 18f;
    // Where glyphs sit in a line of mixed sizes: bottoms roughly on one baseline.
    const float Baseline = 0.8f;
    const float OutlineWidth = 0.06f;
    static readonly Color OutlineColor = new(0.06f, 0.06f, 0.1f);
    // Four diagonal copies read as a full outline at interface sizes and cost half of eight under software rendering.
    static readonly Vector2[] OutlineDirections = { new(-0.8f, -0.8f), new(0.8f, -0.8f), new(-0.8f, 0.8f), new(0.8f, 0.8f) };

    readonly Dictionary<UIText, TextLayout> layouts = new();
    Translation translation = Translation.English;
    int language;

    /// <summary>The language texts are shown in; every layout, wherever it is kept, follows a change at its next draw.</summary>
    public Translation Translation
    {
        get => translation;
        set
        {
            if (value == translation) return;
            translation = value;
            language++;
        }
    }

    public void ClearCache() => layouts.Clear();

    public void Draw(UIText text, Rectangle area, float scale, float shade)
    {
        if (!layouts.TryGetValue(text, out var layout) || !layout.Matches(text.Text, text.Bold, text.Rich))
        {
            var keys = text.GetComponent<KeyText>();
            layouts[text] = layout = new(text.Text, text.Bold, text.Rich, Runs(Shown(text.Text, keys), text.Bold, text.Rich), language, keys);
        }
        Fresh(layout);
        float size = text.FontSize * scale;
        if (!text.ShrinkToFit) size = Readable(layout, size, area.Width, area.Height);
        else (size, scale) = Fit(layout, size, scale, area.Width);
        var color = text.Color.Scaled(shade);
        if (layout.Runs.Length == 0 || color.A <= 0f) return;
        if (cache != null && cache.TryDraw(text, this, layout, area, size, scale, color, text.Align, text.Outline)) return;
        Draw(layout, area, size, scale, color, text.Align, text.Outline);
    }

    /// <summary>The size and scale at which the text's widest line fits <paramref name="width"/>; unchanged when it fits already.</summary>
    static (float Size, float Scale) Fit(TextLayout layout, float size, float scale, float width)
    {
        float widest = WidestLine(layout, size, scale);
        if (widest <= width || widest <= 0f) return (size, scale);
        float fit = width / widest;
        return (size * fit, scale * fit);
    }

    static float WidestLine(TextLayout layout, float size, float scale)
    {
        var runs = layout.Runs;
        float widest = 0f;
        for (int start = 0; start < runs.Length;)
        {
            int end = LineEnd(runs, start);
            widest = MathF.Max(widest, LineWidth(runs, start, end, size, scale));
            start = end;
        }
        return widest;
    }

    static float LineWidth(TextRun[] runs, int start, int end, float size, float scale)
    {
        float width = 0f;
        for (int i = start; i < end; i++) width += runs[i].Width * RunSize(runs[i], size, scale);
        return width;
    }

    /// <summary>
    /// In a small window the smallest labels are drawn up to <see cref="SmallestPixels"/> high, as far as their
    /// rectangle has room across and down (grown past its height, a line would spill out of its box); larger
    /// text keeps its size.
    /// </summary>
    static float Readable(TextLayout layout, float size, float width, float height)
    {
        if (size >= SmallestPixels) return size;
        float widest = 0f, line = 0f;
        int lines = 1;
        foreach (var run in layout.Runs)
        {
            line += run.Width;
            if (!run.LineBreak) continue;
            widest = MathF.Max(widest, line);
            line = 0f;
            lines++;
        }
        widest = MathF.Max(widest, line);
        // Each line may fill its share of the box's height, short of the spacing between lines.
        float room = height / lines;
        if (widest > 0f) room = MathF.Min(room, width / widest);
        return Math.Clamp(room, size, SmallestPixels);
    }

    public TextLayout Layout(string source, bool bold, bool rich) => new(source, bold, rich, Runs(translation.Of(source), bold, rich), language);

    void Fresh(TextLayout layout)
    {
        if (layout.Language != language) layout.Relay(Runs(Shown(layout.Source, layout.Keys), layout.Bold, layout.Rich), language);
    }

    string Shown(string source, KeyText? keys) =>
        keys == null ? translation.Of(source) : translation.OfKeys(source, keys.Template, keys.Upper, keys.Engine.KeyNames);

    TextRun[] Runs(string shown, bool bold, bool rich)
    {
        var spans = RichText.Parse(shown, bold, rich);
        var runs = new TextRun[spans.Count];
        for (int i = 0; i < spans.Count; i++)
        {
            var s = spans[i];
            runs[i] = new TextRun(Codepoints(s.Text), s.Bold, s.Color, s.Size, s.LineBreak, Measure(s.Text, s.Bold));
        }
        return runs;
    }

    /// <summary>A plain text broken at spaces so that no line is wider than <paramref name="maxWidth"/> at <paramref name="size"/>.</summary>
    public TextLayout Wrapped(string source, bool bold, float size, float maxWidth)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var paragraph in source.Split('\n'))
        {
            line.Clear();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && Measure(line + " " + word, bold) * size > maxWidth)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                if (line.Length > 0) line.Append(' ');
                line.Append(word);
            }
            lines.Add(line.ToString());
        }
        return Layout(string.Join('\n', lines), bold, false);
    }

    /// <summary>Width of <paramref name="text"/> per pixel of font size.</summary>
    float Measure(string text, bool bold)
    {
        if (text.Length == 0) return 0f;
        var font = fonts.For(bold);
        return Raylib.MeasureTextEx(font, text, font.BaseSize, 0f).X / font.BaseSize;
    }

    static int[] Codepoints(string text)
    {
        var list = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes()) list.Add(rune.Value);
        return list.ToArray();
    }

    /// <summary>How wide the widest line and how tall the lines and the tallest run are, as <see cref="Draw(TextLayout, Rectangle, float, float, Color, TextAlign, bool)"/> lays them in a box <paramref name="width"/> wide.</summary>
    public (float Widest, float Block, float Tallest) Extent(TextLayout layout, float width, float size, float scale)
    {
        Fresh(layout);
        if (translation != Translation.English) (size, scale) = Fit(layout, size, scale, width);
        var runs = layout.Runs;
        float block = 0f, tallest = 0f;
        for (int start = 0; start < runs.Length;)
        {
            int end = LineEnd(runs, start);
            float line = LineSize(runs, start, end, size, scale);
            block += line * LineHeight;
            tallest = MathF.Max(tallest, line);
            start = end;
        }
        return (WidestLine(layout, size, scale), block, tallest);
    }

    public void Draw(TextLayout layout, Rectangle area, float size, float scale, Color color, TextAlign align, bool outline)
    {
        Fresh(layout);
        // A translation may run longer than the English its box was made for: it is drawn smaller rather than spill.
        if (translation != Translation.English) (size, scale) = Fit(layout, size, scale, area.Width);
        var runs = layout.Runs;
        if (runs.Length == 0 || color.A <= 0f) return;
        float block = 0f;
        for (int start = 0; start < runs.Length;)
        {
            int end = LineEnd(runs, start);
            block += LineSize(runs, start, end, size, scale) * LineHeight;
            start = end;
        }
        float y = area.Y + (area.Height - block) / 2f;
        for (int start = 0; start < runs.Length;)
        {
            int end = LineEnd(runs, start);
            float lineSize = LineSize(runs, start, end, size, scale);
            float width = LineWidth(runs, start, end, size, scale);
            float x = align switch
            {
                TextAlign.Left => area.X,
                TextAlign.Right => area.X + area.Width - width,
                _ => area.X + (area.Width - width) / 2f,
            };
            float top = y + lineSize * (LineHeight - 1f) / 2f;
            if (outline) DrawLine(runs, start, end, x, top, lineSize, size, scale, color, true);
            DrawLine(runs, start, end, x, top, lineSize, size, scale, color, false);
            y += lineSize * LineHeight;
            start = end;
        }
    }

    void DrawLine(TextRun[] runs, int start, int end, float x, float top, float lineSize, float size, float scale, Color color, bool outline)
    {
        for (int i = start; i < end; i++)
        {
            var run = runs[i];
            float runSize = RunSize(run, size, scale);
            var at = new Vector2(MathF.Round(x), MathF.Round(top + (lineSize - runSize) * Baseline));
            var ink = run.Color is { } c ? c with { A = c.A * color.A } : color;
            if (outline) DrawOutline(run, at, runSize, OutlineColor with { A = 0.9f * ink.A });
            else DrawRun(run, at, runSize, ink);
            x += run.Width * runSize;
        }
    }

    void DrawOutline(TextRun run, Vector2 at, float size, Color ink)
    {
        float d = MathF.Max(1f, size * OutlineWidth);
        foreach (var dir in OutlineDirections) DrawRun(run, at + dir * d, size, ink);
    }

    void DrawRun(TextRun run, Vector2 at, float size, Color ink)
    {
        if (run.Codepoints.Length == 0) return;
        fixed (int* p = run.Codepoints)
            Raylib.DrawTextCodepoints(fonts.For(run.Bold), p, run.Codepoints.Length, at, size, 0f, RayConvert.ToRay(ink));
    }

    static int LineEnd(TextRun[] runs, int start)
    {
        int i = start;
        while (i < runs.Length && !runs[i++].LineBreak) { }
        return i;
    }

    static float LineSize(TextRun[] runs, int start, int end, float size, float scale)
    {
        float max = 0f;
        for (int i = start; i < end; i++) max = MathF.Max(max, RunSize(runs[i], size, scale));
        return max;
    }

    static float RunSize(TextRun run, float size, float scale) => run.Size is { } s ? s * scale : size;
}
