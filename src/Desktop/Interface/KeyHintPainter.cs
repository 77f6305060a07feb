using Trials.Desktop.Hosting;
using Trials.Desktop.Rendering;
using Trials.Platform.Input;
using Trials.Platform.Ads;

namespace Trials.Desktop.Interface;

/// <summary>
/// While the keyboard was the last thing used, a small keycap on the corner of each button that its key would
/// click now (buttons under a panel, greyed out or hidden show none, as their keys do nothing), and the steering
/// keys under a joystick.
/// </summary>
sealed class KeyHintPainter(TextPainter text)
{
    const float Height = 54f;
    const float FontSize = 30f;
    const float Padding = 14f;
    // The cap sits over the button's top right corner, mostly inside it.
    const float Overhang = 0.3f;
    static readonly Color Cap = new(1f, 1f, 1f, 0.96f);
    static readonly Color Rim = new(0.12f, 0.16f, 0.27f, 0.95f);
    static readonly Color Ink = new(0.12f, 0.16f, 0.27f);

    readonly List<UIButton> targets = new();
    readonly TextLayout[] labels = new TextLayout[KeyMap.All.Length];
    TextLayout steer = text.Layout("", true, false);

    /// <summary>Writes each cap with the keyboard key that holds its game key now, as the settings bound them.</summary>
    public void Bind(KeyMap map)
    {
        for (int i = 0; i < labels.Length; i++) labels[i] = text.Layout(KeyLabels.For(map, KeyMap.All[i]), true, false);
        steer = text.Layout(KeyLabels.Steering(map), true, false);
    }

    /// <summary>The caps of the buttons, and the steering keys under each joystick that the keys would move, among <paramref name="shown"/>.</summary>
    public void Draw(Engine engine, List<UIElement> shown, float scale)
    {
        if (!engine.Input.KeysLastUsed || engine.Ads.OnScreen != null) return;
        engine.Interface.CollectShortcutTargets(targets);
        foreach (var button in targets)
        {
            var r = button.ScreenRect;
            var label = labels[(int)button.Shortcut!.Value];
            float width = Width(label);
            // Over the button's top right corner, but never past its left edge when the button is smaller than the cap.
            DrawCap(label, MathF.Max(r.X + r.Width - width * (1f - Overhang), r.X - width * Overhang), r.Y - Height * Overhang, width, scale);
        }
        foreach (var element in shown)
        {
            if (element is not Joystick { UseKeyboard: true } stick || stick.Background is { Enabled: false } || engine.Interface.Covered(stick)) continue;
            var r = stick.ScreenRect;
            float width = Width(steer);
            DrawCap(steer, r.X + (r.Width - width) / 2f, r.Y + r.Height - Height * (1f - Overhang), width, scale);
        }
    }

    /// <summary>Esc on the close control of a full-screen ad, once it can be closed.</summary>
    public void DrawOverAd(Engine engine, float scale)
    {
        if (!engine.Input.KeysLastUsed || engine.Ads.OnScreen is not { CanClose: true }) return;
        var label = labels[(int)Key.Escape];
        var r = AdNetwork.CloseRect(engine.Interface.CanvasSize);
        float width = Width(label);
        DrawCap(label, r.X + (r.Width - width) / 2f, r.Y + r.Height + Height * 0.2f, width, scale);
    }

    static float Width(TextLayout label)
    {
        float letters = 0f;
        foreach (var run in label.Runs) letters += run.Width;
        return MathF.Max(Height, letters * FontSize + 2f * Padding);
    }

    void DrawCap(TextLayout label, float x, float y, float width, float scale)
    {
        var rim = new Rectangle(x * scale, y * scale, width * scale, Height * scale);
        var face = new Rectangle(rim.X + 2f * scale, rim.Y + 2f * scale, rim.Width - 4f * scale, rim.Height - 7f * scale);
        float round = MathF.Min(1f, 24f / Height);
        Raylib.DrawRectangleRounded(rim, round, 6, RayConvert.ToRay(Rim));
        Raylib.DrawRectangleRounded(face, round, 6, RayConvert.ToRay(Cap));
        text.Draw(label, face, FontSize * scale, scale, Ink, TextAlign.Center, false);
    }
}
