using Trials.Desktop.Hosting;
using Trials.Platform.Input;

namespace Trials.Desktop.Interface;

/// <summary>How each keyboard key is written on a keycap, and the caps of the game's keys as they are bound.</summary>
static class KeyLabels
{
    /// <summary>The cap of a game key: the keyboard key that holds it now.</summary>
    public static string For(KeyMap map, Key key) => For(map.For(key));

    /// <summary>The four steering keys, up, left, down and right, as under a joystick.</summary>
    public static string Steering(KeyMap map) => $"{For(map, Key.W)} {For(map, Key.A)} {For(map, Key.S)} {For(map, Key.D)}";

    public static string For(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => ((char)('A' + (key - KeyboardKey.A))).ToString(),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => "Pad " + (char)('0' + (key - KeyboardKey.Kp0)),
        KeyboardKey.KpEnter => "Pad Enter",
        KeyboardKey.Up => "↑",
        KeyboardKey.Down => "↓",
        KeyboardKey.Left => "←",
        KeyboardKey.Right => "→",
        KeyboardKey.Escape => "Esc",
        KeyboardKey.LeftShift or KeyboardKey.RightShift => "Shift",
        KeyboardKey.LeftControl or KeyboardKey.RightControl => "Ctrl",
        KeyboardKey.LeftAlt or KeyboardKey.RightAlt => "Alt",
        _ => key.ToString(),
    };
}
