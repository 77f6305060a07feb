namespace Trials.Desktop.Settings;

/// <summary>The player's settings: volumes in percent, full screen, ads, and the key each rebindable action is on.</summary>
sealed record PlayerSettings
{
    public int MusicVolume { get; init; } = 100;
    public int SoundVolume { get; init; } = 100;
    public bool FullScreen { get; init; }
    public bool AdsOn { get; init; } = true;
    /// <summary>Words for the doll's song and the cues while they play.</summary>
    public bool Captions { get; init; } = true;
    /// <summary>The best winning run of a race plays beside the player as a ghost.</summary>
    public bool Ghost { get; init; } = true;
    /// <summary>The language's code, or <see cref="SystemLanguage"/> to follow the system's.</summary>
    public string Language { get; init; } = SystemLanguage;

    public const string SystemLanguage = "system";
    /// <summary>One key per action of <see cref="KeyAction.All"/>, in its order; never the same key twice.</summary>
    public IReadOnlyList<KeyboardKey> Keys { get; init; } = Array.ConvertAll(KeyAction.All, a => a.Default);

    public static readonly PlayerSettings Default = new();

    public KeyboardKey KeyOf(KeyAction action) => Keys[Array.IndexOf(KeyAction.All, action)];

    /// <summary>The action on <paramref name="key"/>; the one that had the key before takes this action's old key.</summary>
    public PlayerSettings WithKey(KeyAction action, KeyboardKey key)
    {
        var keys = Keys.ToArray();
        int i = Array.IndexOf(KeyAction.All, action);
        int other = Array.IndexOf(keys, key);
        if (other >= 0) keys[other] = keys[i];
        keys[i] = key;
        return this with { Keys = keys };
    }

    public bool Equals(PlayerSettings? other) =>
        other != null && MusicVolume == other.MusicVolume && SoundVolume == other.SoundVolume && FullScreen == other.FullScreen
        && AdsOn == other.AdsOn && Captions == other.Captions && Ghost == other.Ghost && Language == other.Language && Keys.SequenceEqual(other.Keys);

    public override int GetHashCode() => HashCode.Combine(MusicVolume, SoundVolume, FullScreen, AdsOn, Captions, Keys.Count);
}
