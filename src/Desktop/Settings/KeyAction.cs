using Trials.Platform.Input;

namespace Trials.Desktop.Settings;

/// <summary>What a rebindable key does, the game key it holds, and its name in the settings file and on the settings screen.</summary>
sealed record KeyAction(string Id, string Label, Key GameKey, KeyboardKey Default)
{
    public static readonly KeyAction[] All =
    [
        new("key_up", "Steer up", Key.W, KeyboardKey.W),
        new("key_left", "Steer left", Key.A, KeyboardKey.A),
        new("key_down", "Steer down", Key.S, KeyboardKey.S),
        new("key_right", "Steer right", Key.D, KeyboardKey.D),
        new("key_hold", "Hold, kick, shoot", Key.Space, KeyboardKey.Space),
        new("key_main", "Main button", Key.Enter, KeyboardKey.Enter),
    ];

    /// <summary>
    /// Keys an action may be bound to. The arrows, Esc and F11 stay where they are, so steering, going back and full
    /// screen always have a key whatever was bound.
    /// </summary>
    public static bool Bindable(KeyboardKey key) => key is
        (>= KeyboardKey.A and <= KeyboardKey.Z) or (>= KeyboardKey.Zero and <= KeyboardKey.Nine)
        or (>= KeyboardKey.Kp0 and <= KeyboardKey.Kp9) or KeyboardKey.KpEnter
        or KeyboardKey.Space or KeyboardKey.Enter or KeyboardKey.Tab or KeyboardKey.Backspace
        or KeyboardKey.LeftShift or KeyboardKey.RightShift or KeyboardKey.LeftControl or KeyboardKey.RightControl
        or KeyboardKey.LeftAlt or KeyboardKey.RightAlt;

    /// <summary>A key's name as the settings file and the screen write it.</summary>
    public static string NameOf(KeyboardKey key) => key switch
    {
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => "Keypad" + (key - KeyboardKey.Kp0),
        KeyboardKey.KpEnter => "KeypadEnter",
        _ => key.ToString(),
    };

    public static KeyboardKey? Parse(string name)
    {
        for (var k = KeyboardKey.Space; k <= KeyboardKey.KpEqual; k++)
            if (Bindable(k) && string.Equals(NameOf(k), name, StringComparison.OrdinalIgnoreCase)) return k;
        return null;
    }
}
