using Trials.Desktop.Settings;
using Trials.Platform.Input;

namespace Trials.Desktop.Hosting;

/// <summary>
/// The game's keys and the keyboard keys that hold them: each game key on its own keyboard key, the rebindable
/// actions where the settings put them. A key taken for an action gives its game key the action's old key.
/// </summary>
sealed class KeyMap
{
    public static readonly Key[] All = Enum.GetValues<Key>();
    static readonly KeyboardKey[] Defaults = Array.ConvertAll(All, ToRaylib);
    readonly KeyboardKey[] keys = (KeyboardKey[])Defaults.Clone();

    public KeyboardKey For(Key key) => keys[(int)key];

    /// <summary>The game key a keyboard key holds, if any.</summary>
    public Key? From(KeyboardKey key)
    {
        int i = Array.IndexOf(keys, key);
        return i < 0 ? null : All[i];
    }

    /// <summary>Puts every action on its key from <paramref name="settings"/>, the rest back where they start.</summary>
    public void Apply(PlayerSettings settings)
    {
        Array.Copy(Defaults, keys, keys.Length);
        for (int i = 0; i < KeyAction.All.Length; i++)
        {
            int game = (int)KeyAction.All[i].GameKey;
            var wanted = settings.Keys[i];
            int holder = Array.IndexOf(keys, wanted);
            if (holder >= 0) keys[holder] = keys[game];
            keys[game] = wanted;
        }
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
