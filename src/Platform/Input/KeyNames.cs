namespace Trials.Platform.Input;

/// <summary>
/// What each of the game's keys is called on the keyboard in front of the player. Hosts that let the keys be rebound
/// set <see cref="Name"/>; <see cref="Version"/> changes with it, so texts that name keys know to write themselves again.
/// </summary>
public sealed class KeyNames
{
    Func<Key, string> name = Default;

    public int Version { get; private set; }

    public string Of(Key key) => name(key);

    public void Set(Func<Key, string> names)
    {
        name = names;
        Version++;
    }

    /// <summary>The keys where they start: the letter, the digit, or the key's own word.</summary>
    public static string Default(Key key) => key switch
    {
        >= Key.Digit1 and <= Key.Digit4 => ((char)('1' + (key - Key.Digit1))).ToString(),
        Key.Escape => "Esc",
        _ => key.ToString(),
    };
}
