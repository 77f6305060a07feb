using Trials.Platform.Preferences;

namespace Trials.Soak;

/// <summary>
/// Reads the save file as the next start of the game would, from a copy in a folder of its own (the live store
/// keeps its folder locked), and compares it with what the game holds in memory.
/// </summary>
sealed class SaveReadBack(string saveFile) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("trials-soak-read-").FullName;

    /// <summary>What is wrong with the file on disk, or null when it reads back to exactly <paramref name="live"/>.</summary>
    public string? Problem(IReadOnlyDictionary<string, int> live)
    {
        var copy = Path.Combine(folder, FilePreferenceStore.FileName);
        if (!File.Exists(saveFile)) return live.Count == 0 ? null : "there is no save file, though the game holds values";
        File.Copy(saveFile, copy, overwrite: true);
        var reports = new List<string>();
        using (var read = new FilePreferenceStore(folder, reports.Add))
        {
            if (reports.Count > 0) return "the save reads back damaged: " + string.Join(" ", reports);
            foreach (var (key, value) in live)
                if (!read.HasKey(key) || read.GetInt(key) != value) return $"\"{key}\" reads back {read.GetInt(key)}, the game holds {value}";
            foreach (var key in read.Snapshot.Keys)
                if (!live.ContainsKey(key)) return $"\"{key}\" is in the file but no longer in the game";
        }
        File.Delete(copy);
        return null;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
