/*
 * Stacks up to three toasts down the screen, newest on top, reading the engine's notice list from
 * its end. Sizes and positions are worked out in canvas units and multiplied by the scale only
 * when handed to raylib. Each notice's wrapped layout is kept between frames, so text is measured
 * when a notice first shows and not on every draw.
 */
using Trials.Desktop.Rendering;

namespace Trials.Desktop.Interface;

/// <summary>The latest notices for the player as toasts near the top, each for a few seconds.</summary>
sealed class NoticePainter(TextPainter text)
{
    const double ShowSeconds = 6.0;
    const double FadeSeconds = 0.4;
    const int MaxShown = 3;
    const float Top = 230f;
    const float Width = 940f;
    const float Padding = 28f;
    const float FontSize = 36f;
    const float Gap = 16f;
    static readonly Color Panel = new(0.09f, 0.1f, 0.14f, 0.9f);

    readonly Dictionary<Notice, TextLayout> wrapped = new();

    public void Draw(Engine engine, float scale)
    {
        var list = engine.Notices;
        double now = engine.Time.UnscaledNow;
        float canvasWidth = engine.Interface.CanvasSize.X;
        float width = MathF.Min(Width, canvasWidth - 2f * Gap);
        float y = Top;
        int shown = 0;
        for (int i = list.Count - 1; i >= 0 && shown < MaxShown; i--)
        {
            var notice = list[i];
            double age = now - notice.ShownAt;
            // Stopping at the first expired notice relies on the list being in order of ShownAt.
            if (age >= ShowSeconds) break;
            if (!wrapped.TryGetValue(notice, out var layout))
            {
                // Old layouts go once in a while; only a handful are ever on screen.
                if (wrapped.Count > 4 * MaxShown) wrapped.Clear();
                wrapped[notice] = layout = text.Wrapped(notice.Text, false, FontSize, width - 2f * Padding);
            }
            // The nearer end of the toast's life sets the fade: at age 0.1 alpha is 0.25, at 3 it
            // is 1, at 5.8 it is 0.5.
            float alpha = (float)Math.Clamp(Math.Min(age, ShowSeconds - age) / FadeSeconds, 0.0, 1.0);
            int lines = 1;
            foreach (var run in layout.Runs)
                if (run.LineBreak) lines++;
            float height = lines * FontSize * 1.2f + 2f * Padding;
            var box = new Rectangle((canvasWidth - width) / 2f * scale, y * scale, width * scale, height * scale);
            // raylib takes roundness as a fraction of half the shorter side, hence twice the 24
            // unit radius over the height.
            Raylib.DrawRectangleRounded(box, MathF.Min(2f * 24f * scale / box.Height, 1f), 8, RayConvert.ToRay(Panel with { A = Panel.A * alpha }));
            var inner = new Rectangle(box.X + Padding * scale, box.Y, box.Width - 2f * Padding * scale, box.Height);
            text.Draw(layout, inner, FontSize * scale, scale, Color.White with { A = alpha }, TextAlign.Center, false);
            y += height + Gap;
            shown++;
        }
    }
}
