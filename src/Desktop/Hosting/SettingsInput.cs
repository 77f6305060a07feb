using Trials.Desktop.Interface;
using Trials.Desktop.Settings;
using Trials.Platform.Input;

namespace Trials.Desktop.Hosting;

/// <summary>
/// The settings screen has the keys, the pad and the mouse: ↑ ↓ (the stick, the d-pad) choose a row, ← → change it,
/// Enter (south, a click) sets it, Esc (east, start) closes; a row waiting for a key takes the next key pressed.
/// </summary>
static class SettingsInput
{
    /// <summary>One frame's input on the screen: <paramref name="tapped"/> by action, <paramref name="rawPressed"/> as the keyboard has them.</summary>
    public static void Read(SettingsScreen screen, bool[] tapped, IReadOnlyList<KeyboardKey> rawPressed, PadInput pad, Vector2 canvas, Vector2 mouse)
    {
        var padPressed = pad.JustPressed;
        bool back = tapped[(int)Key.Escape] || (padPressed & (PadButtons.East | PadButtons.Start)) != 0;
        if (screen.Capturing != null)
        {
            foreach (var k in rawPressed)
                if (screen.KeyPressed(k)) break;
            if (back) screen.Back();
        }
        else if (back) screen.Back();
        else
        {
            bool Went(Key a, Key b, PadButtons d) => tapped[(int)a] || tapped[(int)b] || pad.WentDown(a) || (padPressed & d) != 0;
            if (Went(Key.Up, Key.W, PadButtons.Up)) screen.Move(-1);
            if (Went(Key.Down, Key.S, PadButtons.Down)) screen.Move(1);
            if (Went(Key.Left, Key.A, PadButtons.Left)) screen.Adjust(-1);
            if (Went(Key.Right, Key.D, PadButtons.Right)) screen.Adjust(1);
            if (tapped[(int)Key.Enter] || tapped[(int)Key.Space] || (padPressed & PadButtons.South) != 0) screen.Activate();
            Click(screen, canvas, mouse);
        }
    }

    static void Click(SettingsScreen screen, Vector2 canvas, Vector2 mouse)
    {
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left), pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (!down) return;
        int row = SettingsPainter.RowAt(mouse, canvas);
        if (row < 0) return;
        var kind = SettingsScreen.Rows[row].Kind;
        if (kind is SettingsScreen.RowKind.Music or SettingsScreen.RowKind.Sound)
        {
            var (minus, bar, plus) = SettingsPainter.VolumePartsOf(row, canvas);
            screen.Select(row);
            if (pressed && minus.Contains(mouse)) screen.Adjust(-1);
            else if (pressed && plus.Contains(mouse)) screen.Adjust(1);
            // The bar follows a drag along it.
            else if (mouse.X >= bar.X - 20f && mouse.X <= bar.X + bar.Width + 20f) screen.SetVolume(kind, (mouse.X - bar.X) / bar.Width);
            return;
        }
        if (!pressed) return;
        screen.Select(row);
        screen.Activate();
    }
}
