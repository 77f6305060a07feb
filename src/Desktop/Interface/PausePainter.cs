using Trials.Desktop.Rendering;

namespace Trials.Desktop.Interface;

/// <summary>The host's own pause: the picture dimmed, "PAUSED" and how to carry on.</summary>
sealed class PausePainter(TextPainter text)
{
    static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.62f);
    static readonly Color Card = new(0.09f, 0.1f, 0.14f, 0.92f);
    static readonly Vector2 CardSize = new(760f, 380f);
    readonly TextLayout title = text.Layout("PAUSED", true, false);
    readonly TextLayout hint = text.Layout("Press Esc to continue", false, false);

    public void Draw(Vector2 canvasSize, float scale)
    {
        Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(canvasSize.X * scale), (int)MathF.Ceiling(canvasSize.Y * scale), RayConvert.ToRay(Dim));
        float middle = canvasSize.Y / 2f * scale;
        var width = canvasSize.X * scale;
        var card = new Rectangle((width - CardSize.X * scale) / 2f, middle - CardSize.Y / 2f * scale, CardSize.X * scale, CardSize.Y * scale);
        Raylib.DrawRectangleRounded(card, 0.2f, 12, RayConvert.ToRay(Card));
        text.Draw(title, new Rectangle(0, middle - 120f * scale, width, 140f * scale), 120f * scale, scale, Color.White, TextAlign.Center, false);
        text.Draw(hint, new Rectangle(0, middle + 50f * scale, width, 70f * scale), 48f * scale, scale, new Color(0.85f, 0.88f, 0.94f), TextAlign.Center, false);
    }
}
