using System.Text;
using System.Text.RegularExpressions;

namespace Trials.Platform.Files;

/// <summary>
/// Reads a file that anyone may have put in place (a save, settings, a replay passed on): an ordinary file only, and
/// never more than a cap. A pipe would hang the read, a device would never end, a huge file would fill the memory.
/// </summary>
public static class OutsideFile
{
    public const string TooLarge = "it is far larger than any such file";

    /// <summary>Why the entry at <paramref name="path"/> is not read as a file of at most <paramref name="largest"/> bytes, in a few words; null when it is.</summary>
    public static string? Refusal(string path, long largest)
    {
        if (Directory.Exists(path)) return "it is a folder, not a file";
        var info = new FileInfo(path);
        var target = info.LinkTarget == null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is not { Exists: true }) return info.LinkTarget == null ? "it does not exist" : "it is a link to nothing readable";
        // Pipes and devices have no length; neither has an empty file, which holds nothing to read.
        if (target.Length == 0) return "it is empty or not an ordinary file";
        return target.Length > largest ? TooLarge : null;
    }

    // A huge line would fill the screen, and a long word run past the sides of a notice.
    const int LongestEcho = 160, LongestWord = 32;

    /// <summary>What of a file's text a message may echo: its start, and no word longer than a notice is wide.</summary>
    public static string Echo(string text)
    {
        if (text.Length > LongestEcho) text = text[..LongestEcho] + "…";
        return Regex.Replace(text, $@"\S{{{LongestWord + 1},}}", m => m.Value[..LongestWord] + "…");
    }

    /// <summary>The whole file as text, or null when it holds more than <paramref name="largest"/> bytes (it may have grown since it was looked at).</summary>
    public static string? ReadText(string path, int largest)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[largest + 1];
        int length = 0;
        for (int got; length < bytes.Length && (got = stream.Read(bytes, length, bytes.Length - length)) > 0;) length += got;
        if (length > largest) return null;
        var text = Encoding.UTF8.GetString(bytes, 0, length);
        return text.StartsWith('\uFEFF') ? text[1..] : text;
    }

    /// <summary>A free name beside <paramref name="path"/> for keeping a damaged entry: "&lt;name&gt;.damaged-&lt;time&gt;".</summary>
    public static string AsideName(string path)
    {
        string stamp = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}", aside = stamp;
        for (int n = 1; Path.Exists(aside); n++) aside = $"{stamp}-{n}";
        return aside;
    }

    /// <summary>Moves a damaged entry (a file, or a folder standing in a file's place) to <see cref="AsideName"/>; the name it now has.</summary>
    public static string MoveAside(string path)
    {
        string aside = AsideName(path);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }

    /// <summary>
    /// Opens a temporary file for writing, first removing whatever entry has its name: a link planted there is
    /// removed, never followed, so the write stays in its folder. Fails (an IO error, as a full disk does) rather
    /// than open an entry that reappears, or a folder of that name.
    /// </summary>
    public static FileStream CreateTemporary(string path)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>
    /// Writes a file whole beside its place, flushed to disk, and renames it in: a crash leaves the old file or the
    /// new one, never half of either. A failed write leaves no temporary behind; the error goes on to the caller.
    /// </summary>
    public static void WriteWhole(string path, Action<Stream> write, bool overwrite = true)
    {
        string temp = path + ".tmp";
        try
        {
            using (var stream = CreateTemporary(temp))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
