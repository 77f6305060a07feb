using Trials.Desktop.Languages;
namespace Trials.Desktop.Settings;

/// <summary>
/// The settings screen's rows and what a player does on them: walk the rows, change a volume or a switch, pick a
/// row's key and press the new one, put the keys back, close. Every change goes to <see cref="Changed"/> at once.
/// </summary>
sealed class SettingsScreen
{
    public enum RowKind { Music, Sound, FullScreen, Ads, Captions, Ghost, Language, Key, ResetKeys, Done }

    /// <summary>One step of a volume, in percent.</summary>
    public const int VolumeStep = 10;

    public readonly record struct Row(RowKind Kind, KeyAction? Action);

    public static readonly Row[] Rows =
    [
        new(RowKind.Music, null),
        new(RowKind.Sound, null),
        new(RowKind.FullScreen, null),
        new(RowKind.Ads, null),
        new(RowKind.Captions, null),
        new(RowKind.Ghost, null),
        new(RowKind.Language, null),
        .. KeyAction.All.Select(a => new Row(RowKind.Key, a)),
        new(RowKind.ResetKeys, null),
        new(RowKind.Done, null),
    ];

    readonly Action<PlayerSettings> changed;

    public SettingsScreen(PlayerSettings settings, Action<PlayerSettings> changed)
    {
        Settings = settings;
        this.changed = changed;
    }

    public PlayerSettings Settings { get; private set; }
    public int Selected { get; private set; }
    /// <summary>The action waiting for its new key, if any.</summary>
    public KeyAction? Capturing { get; private set; }
    /// <summary>A line for the player under the rows: how to bind, or why a key was refused.</summary>
    public string? Message { get; private set; }
    public bool Closed { get; private set; }

    public void Move(int rows)
    {
        if (Capturing != null) return;
        Selected = Math.Clamp(Selected + rows, 0, Rows.Length - 1);
        Message = null;
    }

    /// <summary>Left or right on the selected row: a volume a step down or up, a switch flipped.</summary>
    public void Adjust(int way)
    {
        if (Capturing != null) return;
        var row = Rows[Selected];
        switch (row.Kind)
        {
            case RowKind.Music: Set(Settings with { MusicVolume = Math.Clamp(Settings.MusicVolume + way * VolumeStep, 0, 100) }); break;
            case RowKind.Sound: Set(Settings with { SoundVolume = Math.Clamp(Settings.SoundVolume + way * VolumeStep, 0, 100) }); break;
            case RowKind.FullScreen or RowKind.Ads or RowKind.Captions or RowKind.Ghost: Activate(); break;
            case RowKind.Language: NextLanguage(way); break;
        }
    }

    /// <summary>The system's language, then each of the game's, round and round.</summary>
    void NextLanguage(int way)
    {
        var choices = Languages;
        int at = Array.IndexOf(choices, Settings.Language);
        Set(Settings with { Language = choices[((at + way) % choices.Length + choices.Length) % choices.Length] });
    }

    public static readonly string[] Languages = [PlayerSettings.SystemLanguage, .. Translation.All.Select(l => l.Code)];

    /// <summary>Enter, south or a click on the selected row.</summary>
    public void Activate()
    {
        if (Capturing != null) return;
        var row = Rows[Selected];
        switch (row.Kind)
        {
            case RowKind.FullScreen: Set(Settings with { FullScreen = !Settings.FullScreen }); break;
            case RowKind.Ads: Set(Settings with { AdsOn = !Settings.AdsOn }); break;
            case RowKind.Captions: Set(Settings with { Captions = !Settings.Captions }); break;
            case RowKind.Ghost: Set(Settings with { Ghost = !Settings.Ghost }); break;
            case RowKind.Language: NextLanguage(1); break;
            case RowKind.Key:
                Capturing = row.Action;
                Message = $"Press the new key for {row.Action!.Label.ToLowerInvariant()} (Esc to keep {KeyAction.NameOf(Settings.KeyOf(row.Action))}).";
                break;
            case RowKind.ResetKeys:
                Set(Settings with { Keys = PlayerSettings.Default.Keys });
                Message = "The keys are back where they started.";
                break;
            case RowKind.Done: Closed = true; break;
        }
    }

    /// <summary>Sets a volume from where on its bar the player clicked, 0 to 1.</summary>
    public void SetVolume(RowKind kind, float share)
    {
        int v = (int)MathF.Round(Math.Clamp(share, 0f, 1f) * 100f / VolumeStep) * VolumeStep;
        Set(kind == RowKind.Music ? Settings with { MusicVolume = v } : Settings with { SoundVolume = v });
    }

    public void Select(int row)
    {
        if (Capturing != null || row < 0 || row >= Rows.Length) return;
        Selected = row;
    }

    /// <summary>Esc: stops waiting for a key, or closes the screen.</summary>
    public void Back()
    {
        if (Capturing != null)
        {
            Capturing = null;
            Message = null;
        }
        else Closed = true;
    }

    /// <summary>A key pressed while a row waits for one; true when the screen took it.</summary>
    public bool KeyPressed(KeyboardKey key)
    {
        if (Capturing is not { } action) return false;
        if (key == KeyboardKey.Escape) return false;
        if (!KeyAction.Bindable(key))
        {
            Message = key is KeyboardKey.Up or KeyboardKey.Down or KeyboardKey.Left or KeyboardKey.Right or KeyboardKey.F11
                ? $"{key} always keeps its own job; choose another key."
                : $"{key} cannot be bound; choose a letter, a digit, Space, Enter, Tab, Shift, Ctrl or Alt.";
            return true;
        }
        var before = Array.FindIndex(KeyAction.All, a => a != action && Settings.KeyOf(a) == key);
        Set(Settings.WithKey(action, key));
        Capturing = null;
        Message = before < 0
            ? $"{action.Label} is on {KeyAction.NameOf(key)}."
            : $"{action.Label} is on {KeyAction.NameOf(key)}; {KeyAction.All[before].Label.ToLowerInvariant()} took {KeyAction.NameOf(Settings.KeyOf(KeyAction.All[before]))}.";
        return true;
    }

    void Set(PlayerSettings next)
    {
        if (next.Equals(Settings)) return;
        Settings = next;
        changed(next);
    }
}
