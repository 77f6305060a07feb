using Trials.Desktop.Rendering;

namespace Trials.Desktop.Interface;

/// <summary>The host's own pause: the picture dimmed, "PAUSED" and how to carry on.</summary>
sealed class PausePainter(TextPainter text)
{
    static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.62f);
    readonly TextLayout title = text.Layout("PAUSED", true, false);
    readonly TextLayout hint = text.Layout("Press Esc to continue", false, false);

    public void Draw(Vector2 canvasSize, float scale)
    {
        Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(canvasSize.X * scale), (int)MathF.Ceiling(canvasSize.Y * scale), RayConvert.ToRay(Dim));
        float middle = canvasSize.Y / 2f * scale;
        var width = canvasSize.X * scale;
        text.Draw(title, new Rectangle(0, middle - 130f * scale, width, 140f * scale), 120f * scale, scale, Color.White, TextAlign.Center, true);
        text.Draw(hint, new Rectangle(0, middle + 30f * scale, width, 70f * scale), 48f * scale, scale, new Color(0.9f, 0.92f, 0.96f), TextAlign.Center, true);
    }
}
