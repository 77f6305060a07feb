using Trials.Platform.Input;

namespace Trials.Desktop.Interface;

/// <summary>How each of the game's keys is written on its keycap.</summary>
static class KeyLabels
{
    public static string For(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.Escape => "Esc",
        _ => key.ToString() is var name && name.StartsWith("Digit", StringComparison.Ordinal) ? name["Digit".Length..] : name,
    };
}
