namespace Trials.Desktop.Options;

/// <summary>The user's usual folder for the game's save.</summary>
static class DataFolder
{
    public const string AppName = "PlaygroundTrials";

    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppName);
        return ForFreedesktop(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>The base directory rules say a relative XDG_DATA_HOME is to be ignored.</summary>
    public static string ForFreedesktop(string? xdgDataHome, string home)
    {
        string root = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppName);
    }
}
