using System.Text;
using Trials.Platform.Diagnostics;
using Trials.Platform.Replays;

namespace Trials.Desktop.Hosting;

/// <summary>The recorded runs in the data folder's "replays": each kept run in a file of its own, the newest few only.</summary>
sealed class ReplayFolder(string dataFolder, DevLog log)
{
    public const string Name = "replays";
    /// <summary>Older runs than this many are deleted as new ones come.</summary>
    public const int Kept = 20;
    bool failed;

    public string Path { get; } = System.IO.Path.Combine(dataFolder, Name);

    /// <summary>Writes the run; a folder that takes no file costs the replay, never the game.</summary>
    public void Save(Replay run)
    {
        try
        {
            Directory.CreateDirectory(Path);
            string file = System.IO.Path.Combine(Path, $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{Plain(run.Start.SceneName)}{ReplayFile.Extension}");
            ReplayFile.Write(file, run);
            Prune();
            failed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failed) log.Write($"replays: a run could not be saved ({e.Message})");
            failed = true;
        }
    }

    void Prune()
    {
        var files = Directory.GetFiles(Path, "*" + ReplayFile.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        for (int i = 0; i < files.Length - Kept; i++) File.Delete(files[i]);
        // Left by a copy of the game killed in the middle of a write; one game at a time writes here.
        foreach (var stale in Directory.GetFiles(Path, "*" + ReplayFile.Extension + ".tmp")) File.Delete(stale);
    }

    // Scene names such as "level 5" go into file names as letters, digits and dashes only.
    internal static string Plain(string scene)
    {
        var sb = new StringBuilder(scene.Length);
        foreach (char c in scene) sb.Append(char.IsAsciiLetterOrDigit(c) ? c : '-');
        return sb.ToString();
    }
}
