using System.Text;
using Trials.Platform.Files;

namespace Trials.Desktop.Records;

/// <summary>
/// The records in "records.txt" in the data folder. Each write goes to a temporary file created new, flushed to disk
/// and renamed into place, so a crash leaves the old records or the new ones, never half of either. A damaged file is
/// kept aside, the player told, and the records start again from nothing.
/// </summary>
static class RecordsFile
{
    public const string FileName = "records.txt";
    /// <summary>Far beyond any records file; a larger one is not read.</summary>
    const int Largest = 256 * 1024;

    public static RecordBook Load(string folder, Action<string> report)
    {
        string path = Path.Combine(folder, FileName);
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget == null && !Directory.Exists(path)) return new RecordBook();
        string? problem;
        RecordBook? read = null;
        try
        {
            // A link is refused outright: the records are only ever written as a plain file of their own.
            problem = info.Attributes.HasFlag(FileAttributes.ReparsePoint) ? "it is empty or not an ordinary file" : OutsideFile.Refusal(path, Largest);
            if (problem == null) (read, problem) = OutsideFile.ReadText(path, Largest) is { } text ? RecordBook.Parse(text) : (null, OutsideFile.TooLarge);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read ({e.Message})";
        }
        if (problem == null) return read!;
        try
        {
            string aside = OutsideFile.MoveAside(path);
            report($"Your records file was damaged ({problem}); the records start again. The old file was kept as {Path.GetFileName(aside)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"Your records file was damaged ({problem}) and could not be kept aside ({e.Message}); the records start again.");
        }
        return new RecordBook();
    }

    /// <summary>Writes the records; true when they reached the disk. A folder that takes no file costs only the records.</summary>
    public static bool Save(string folder, RecordBook book, Action<string> report)
    {
        try
        {
            Directory.CreateDirectory(folder);
            OutsideFile.WriteWhole(Path.Combine(folder, FileName), s => s.Write(Encoding.UTF8.GetBytes(book.Format())));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"Your records could not be saved ({e.Message}).");
            return false;
        }
    }
}
