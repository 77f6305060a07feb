using System.Runtime.InteropServices;

namespace Trials.Desktop.Languages;

/// <summary>The user's locale on Windows, where the runtime's culture says nothing (the game runs without culture data).</summary>
static unsafe partial class WindowsLocale
{
    // The longest locale name Windows has, with its terminating zero.
    const int LongestName = 85;

    [LibraryImport("kernel32.dll", EntryPoint = "GetUserDefaultLocaleName")]
    private static partial int GetUserDefaultLocaleName(char* name, int size);

    /// <summary>Such as "de-DE"; null off Windows or when Windows does not say.</summary>
    public static string? Name()
    {
        if (!OperatingSystem.IsWindows()) return null;
        char* buffer = stackalloc char[LongestName];
        int length = GetUserDefaultLocaleName(buffer, LongestName);
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }
}
