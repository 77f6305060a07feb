using Trials.Platform.Input;

namespace Trials.Desktop.Hosting;

/// <summary>The game's keys and the keyboard keys that hold them.</summary>
static class KeyMap
{
    public static readonly Key[] All = Enum.GetValues<Key>();
    static readonly KeyboardKey[] Raylib = Array.ConvertAll(All, ToRaylib);

    public static KeyboardKey For(Key key) => Raylib[(int)key];

    /// <summary>The game key a keyboard key holds, if any.</summary>
    public static Key? From(KeyboardKey key)
    {
        int i = Array.IndexOf(Raylib, key);
        return i < 0 ? null : All[i];
    }

    static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.F11 => KeyboardKey.F11,
        >= Key.Digit1 and <= Key.Digit4 => KeyboardKey.One + (key - Key.Digit1),
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "No keyboard key holds this game key."),
    };
}
