using Trials.Desktop.Rendering;

namespace Trials.Desktop.Interface;

/// <summary>The host's own pause: the picture dimmed, "PAUSED", how to carry on, the settings and, where the game offers one, a way out of the scene.</summary>
sealed class PausePainter(TextPainter text)
{
    static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.62f);
    static readonly Color Card = new(0.09f, 0.1f, 0.14f, 0.92f);
    static readonly Vector2 CardSize = new(760f, 560f);
    // Room for the way out under the settings.
    const float ExitExtra = 150f;
    static readonly Vector2 ButtonSize = new(480f, 120f);
    readonly TextLayout title = text.Layout("PAUSED", true, false);
    readonly TextLayout hint = text.Layout("Press Esc to continue", false, false);
    readonly TextLayout settings = text.Layout("SETTINGS  (P)", true, false);
    TextLayout? exit;
    string exitLabel = "";

    /// <summary>The card's settings button on a canvas of <paramref name="canvasSize"/>.</summary>
    public static Rect SettingsRect(Vector2 canvasSize, bool withExit) =>
        new((canvasSize.X - ButtonSize.X) / 2f, canvasSize.Y / 2f + 100f - (withExit ? ExitExtra / 2f : 0f), ButtonSize.X, ButtonSize.Y);

    /// <summary>The way out, under the settings, when the scene has one.</summary>
    public static Rect ExitRect(Vector2 canvasSize)
    {
        var s = SettingsRect(canvasSize, true);
        return new Rect(s.X, s.Y + ExitExtra, s.Width, s.Height);
    }

    /// <summary>Draws the card; <paramref name="exitName"/> names the way out, or is null where there is none.</summary>
    public void Draw(Vector2 canvasSize, float scale, string? exitName)
    {
        Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(canvasSize.X * scale), (int)MathF.Ceiling(canvasSize.Y * scale), RayConvert.ToRay(Dim));
        bool withExit = exitName != null;
        float lift = withExit ? ExitExtra / 2f : 0f;
        float middle = canvasSize.Y / 2f * scale;
        var width = canvasSize.X * scale;
        float cardHeight = CardSize.Y + (withExit ? ExitExtra : 0f);
        var card = new Rectangle((width - CardSize.X * scale) / 2f, middle - cardHeight / 2f * scale, CardSize.X * scale, cardHeight * scale);
        Raylib.DrawRectangleRounded(card, 0.2f, 12, RayConvert.ToRay(Card));
        text.Draw(title, new Rectangle(0, middle - (210f + lift) * scale, width, 140f * scale), 120f * scale, scale, Color.White, TextAlign.Center, false);
        text.Draw(hint, new Rectangle(0, middle - (40f + lift) * scale, width, 70f * scale), 48f * scale, scale, new Color(0.85f, 0.88f, 0.94f), TextAlign.Center, false);
        Button(SettingsRect(canvasSize, withExit), settings, scale);
        if (exitName == null) return;
        if (exit == null || exitLabel != exitName)
        {
            exitLabel = exitName;
            exit = text.Layout(exitName + "  (Backspace)", true, false);
        }
        Button(ExitRect(canvasSize), exit, scale);
    }

    void Button(Rect r, TextLayout label, float scale)
    {
        var button = new Rectangle(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
        Raylib.DrawRectangleRounded(button, 1f, 12, RayConvert.ToRay(Color.White));
        text.Draw(label, button, 44f * scale, scale, new Color(0.12f, 0.16f, 0.27f), TextAlign.Center, false);
    }
}
