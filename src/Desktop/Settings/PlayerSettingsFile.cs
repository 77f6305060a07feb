using System.Globalization;
using System.Text;
using Trials.Platform.Files;
using Trials.Desktop.Languages;

namespace Trials.Desktop.Settings;

/// <summary>
/// The settings in a small text file of their own beside the save, one "name value" line each. A file that is damaged
/// in any way is kept aside and reported; the lines that read are kept and the rest go back to their defaults. Writes go
/// through a temporary file renamed into place.
/// </summary>
static class PlayerSettingsFile
{
    public const string FileName = "settings.txt";
    const string Header = "PlaygroundTrials settings 1";
    /// <summary>Far beyond any settings file; a larger one is not read.</summary>
    const int Largest = 64 * 1024;

    public static PlayerSettings Load(string folder, Action<string> report)
    {
        string path = Path.Combine(folder, FileName);
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget == null && !Directory.Exists(path)) return PlayerSettings.Default;
        string? problem;
        PlayerSettings? read = null;
        try
        {
            problem = OutsideFile.Refusal(path, Largest);
            if (problem == null) (read, problem) = OutsideFile.ReadText(path, Largest) is { } text ? Parse(text) : (null, OutsideFile.TooLarge);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read ({e.Message})";
        }
        if (problem == null) return read!;
        var (kept, where) = KeepAside(path);
        string instead = read == null ? "the defaults were put in its place" : "the settings that read were kept, the rest are back to their defaults";
        report($"The settings file was damaged ({OutsideFile.Echo(problem)}); {instead}. {where}");
        // A file that could not be kept aside is not written over here; only a change made on the settings screen replaces it.
        var settings = read ?? PlayerSettings.Default;
        if (kept) Save(folder, settings, report);
        return settings;
    }

    /// <summary>Writes the settings; a folder that takes no file is reported and costs only the settings.</summary>
    public static void Save(string folder, PlayerSettings settings, Action<string> report)
    {
        try
        {
            Directory.CreateDirectory(folder);
            OutsideFile.WriteWhole(Path.Combine(folder, FileName), s => s.Write(Encoding.UTF8.GetBytes(Format(settings))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"The settings could not be saved ({e.Message}).");
        }
    }

    public static string Format(PlayerSettings s)
    {
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        sb.Append("music_volume ").Append(s.MusicVolume.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("sound_volume ").Append(s.SoundVolume.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("full_screen ").Append(s.FullScreen ? "on" : "off").Append('\n');
        sb.Append("ads ").Append(s.AdsOn ? "on" : "off").Append('\n');
        sb.Append("captions ").Append(s.Captions ? "on" : "off").Append('\n');
        sb.Append("ghost ").Append(s.Ghost ? "on" : "off").Append('\n');
        sb.Append("language ").Append(s.Language).Append('\n');
        for (int i = 0; i < KeyAction.All.Length; i++)
            sb.Append(KeyAction.All[i].Id).Append(' ').Append(KeyAction.NameOf(s.Keys[i])).Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// The settings in <paramref name="text"/> and what is wrong with it. A setting left out, or on a line that does not
    /// read, keeps its default; the settings are null only when the file is not a settings file at all.
    /// </summary>
    public static (PlayerSettings? Settings, string? Problem) Parse(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        if (lines[0].TrimStart('\uFEFF') != Header) return (null, "its first line is not the settings header");
        var s = PlayerSettings.Default;
        var keys = s.Keys.ToArray();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var problems = new List<string>();
        for (int n = 1; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0) continue;
            int space = line.IndexOf(' ');
            string name = space < 0 ? line : line[..space], value = space < 0 ? "" : line[(space + 1)..].Trim();
            if (!seen.Add(name))
            {
                problems.Add($"line {n + 1} sets {name} a second time");
                continue;
            }
            int action = Array.FindIndex(KeyAction.All, a => a.Id == name);
            switch (name)
            {
                case "music_volume" or "sound_volume":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v > 100)
                        problems.Add($"line {n + 1}: {name} needs a whole number from 0 to 100, not '{value}'");
                    else s = name == "music_volume" ? s with { MusicVolume = v } : s with { SoundVolume = v };
                    break;
                case "full_screen" or "ads" or "captions" or "ghost":
                    if (value is not ("on" or "off"))
                    {
                        problems.Add($"line {n + 1}: {name} needs on or off, not '{value}'");
                        break;
                    }
                    bool on = value == "on";
                    s = name switch
                    {
                        "ads" => s with { AdsOn = on },
                        "captions" => s with { Captions = on },
                        "ghost" => s with { Ghost = on },
                        _ => s with { FullScreen = on },
                    };
                    break;
                case "language":
                    if (value != PlayerSettings.SystemLanguage && !Array.Exists(Translation.All, l => l.Code == value))
                        problems.Add($"line {n + 1}: language needs system or one of {string.Join(", ", Translation.All.Select(l => l.Code))}, not '{value}'");
                    else s = s with { Language = value };
                    break;
                default:
                    if (action < 0) problems.Add($"line {n + 1} names no setting ('{name}')");
                    else if (KeyAction.Parse(value) is not { } key) problems.Add($"line {n + 1}: {name} names no key that can be bound ('{value}')");
                    else keys[action] = key;
                    break;
            }
        }
        if (keys.Distinct().Count() != keys.Length)
        {
            problems.Add("two actions are bound to the same key, so every key is back to its default");
            keys = PlayerSettings.Default.Keys.ToArray();
        }
        return (s with { Keys = keys }, problems.Count == 0 ? null : string.Join("; ", problems));
    }

    /// <summary>Moves the damaged file beside where the new one goes, and says where it went or why it stayed.</summary>
    static (bool Kept, string Where) KeepAside(string path)
    {
        try
        {
            return (true, $"The old file was kept as {Path.GetFileName(OutsideFile.MoveAside(path))}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, $"It could not be kept aside ({e.Message}), so it was left as it is.");
        }
    }
}
