using Trials.Desktop.Rendering;

namespace Trials.Desktop.Interface;

/// <summary>The ring around the button a gamepad has walked to: thick, bright and gently pulsing, readable on any colour.</summary>
static class FocusPainter
{
    static readonly Color Outer = Color.FromHex(0x1f2a44);
    static readonly Color Inner = Color.FromHex(0xffd23f);

    public static void Draw(Rect button, float scale, double now)
    {
        float pulse = 1f + 0.04f * MathF.Sin((float)(now * 5.0));
        float grow = (14f + 8f * (pulse - 1f) * 25f) * scale;
        var ring = new Rectangle(button.X * scale - grow, button.Y * scale - grow, button.Width * scale + 2f * grow, button.Height * scale + 2f * grow);
        float roundness = MathF.Min(ring.Width, ring.Height) < 1f ? 0f : 1f;
        // A dark edge outside a yellow one: the ring shows on light cards and dark scenery alike.
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 16, 18f * scale, RayConvert.ToRay(Outer));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 16, 12f * scale, RayConvert.ToRay(Inner));
    }
}
