namespace Trials.Desktop.Clips;

/// <summary>
/// Where the player's pictures go: on Linux the XDG pictures directory (the variable, else the line in
/// user-dirs.dirs, where only $HOME is expanded), else ~/Pictures; the system's Pictures folder on Windows and macOS.
/// </summary>
static class PicturesFolder
{
    public static string Find(Func<string, string?>? environment = null, string? home = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string fallback = Path.Combine(home, "Pictures");
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } mine ? mine : fallback;
        if (OperatingSystem.IsMacOS()) return fallback;
        if (Usable(environment("XDG_PICTURES_DIR"), home) is { } set) return set;
        string config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        return FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) ?? fallback;
    }

    static string? FromUserDirs(string file, string home)
    {
        try
        {
            var info = new FileInfo(file);
            // An ordinary small file only: it is read whole.
            if (!info.Exists || info.Length > 64 * 1024) return null;
            foreach (var raw in File.ReadLines(file))
            {
                string line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                return Usable(line["XDG_PICTURES_DIR=".Length..].Trim('"'), home);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    // An absolute path, with a leading $HOME as the one thing expanded; "$HOME/" alone means no pictures folder is set.
    static string? Usable(string? value, string home)
    {
        if (string.IsNullOrEmpty(value)) return null;
        if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
        if (!Path.IsPathRooted(value) || value.Contains('$')) return null;
        string full = Path.GetFullPath(value);
        return full.TrimEnd('/') == home.TrimEnd('/') ? null : full;
    }
}
