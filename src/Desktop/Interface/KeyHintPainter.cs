using Trials.Desktop.Rendering;
using Trials.Platform.Input;

namespace Trials.Desktop.Interface;

/// <summary>
/// While the keyboard was the last thing used, a small keycap on the corner of each button that its key would
/// click now: buttons under a panel, greyed out or hidden show none, as their keys do nothing.
/// </summary>
sealed class KeyHintPainter(TextPainter text)
{
    const float Height = 50f;
    const float FontSize = 28f;
    const float Padding = 14f;
    // The cap sits over the button's top right corner, mostly inside it.
    const float Overhang = 0.3f;
    static readonly Color Cap = new(1f, 1f, 1f, 0.96f);
    static readonly Color Rim = new(0.12f, 0.16f, 0.27f, 0.95f);
    static readonly Color Ink = new(0.12f, 0.16f, 0.27f);

    readonly List<UIButton> targets = new();
    readonly TextLayout[] labels = Array.ConvertAll(Enum.GetValues<Key>(), key => text.Layout(KeyLabels.For(key), true, false));

    public void Draw(Engine engine, float scale)
    {
        if (!engine.Input.KeysLastUsed || engine.Ads.InterstitialOpen) return;
        engine.Interface.CollectShortcutTargets(targets);
        foreach (var button in targets) DrawCap(button.ScreenRect, labels[(int)button.Shortcut!.Value], scale);
    }

    void DrawCap(Rect over, TextLayout label, float scale)
    {
        float letters = 0f;
        foreach (var run in label.Runs) letters += run.Width;
        float width = MathF.Max(Height, letters * FontSize + 2f * Padding);
        float x = over.X + over.Width - width * (1f - Overhang);
        float y = over.Y - Height * Overhang;
        // Keep it on the button's own face when the button is smaller than the cap.
        x = MathF.Max(x, over.X - width * Overhang);
        var rim = new Rectangle(x * scale, y * scale, width * scale, Height * scale);
        var face = new Rectangle(rim.X + 2f * scale, rim.Y + 2f * scale, rim.Width - 4f * scale, rim.Height - 7f * scale);
        float round = MathF.Min(1f, 24f / Height);
        Raylib.DrawRectangleRounded(rim, round, 6, RayConvert.ToRay(Rim));
        Raylib.DrawRectangleRounded(face, round, 6, RayConvert.ToRay(Cap));
        text.Draw(label, face, FontSize * scale, scale, Ink, TextAlign.Center, false);
    }
}
