using System.Globalization;
using System.Text;
using Trials.Platform.Files;

namespace Trials.Platform.Preferences;

/// <summary>
/// A store kept in one text file, replaced atomically on every flush (temporary file, flush to disk,
/// rename), so a process killed at any moment leaves the old or the new file, never a torn one.
/// It holds a lock on its folder for as long as it is open: one copy of the game writes a save at a time. A folder
/// removed while the game runs is made again, and locked again, at the next flush.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore, IDisposable
{
    public const string FileName = "save.txt";
    public const string LockName = "save.lock";
    /// <summary>Far beyond any real save (a few hundred bytes); a larger file is not read at all.</summary>
    public const int LargestSave = 1 << 20;
    const string Header = "PlaygroundTrials save 1";
    const string Footer = "end";

    readonly Action<string> report;
    readonly string directory;
    FileStream? folderLock;
    bool writeFailed;
    bool keepOffDisk;

    /// <param name="report">Receives plain messages for the player about a damaged or unwritable save.</param>
    /// <exception cref="SaveInUseException">Another open store, in this process or another, holds the folder.</exception>
    public FilePreferenceStore(string directory, Action<string> report)
    {
        this.report = report;
        this.directory = directory;
        Directory.CreateDirectory(directory);
        FilePath = Path.Combine(directory, FileName);
        folderLock = LockFolder(directory);
        Load();
    }

    public string FilePath { get; }
    string TempPath => FilePath + ".tmp";

    static FileStream? LockFolder(string directory)
    {
        string path = Path.Combine(directory, LockName);
        // A lock taken through a link locks some other file (or creates one elsewhere); a folder takes none. Either
        // way a second copy would play on the same save unseen.
        if (Directory.Exists(path) || new FileInfo(path).LinkTarget != null)
            throw new IOException($"its {LockName} is a folder or a link, not the game's lock file; remove it and start again");
        try
        {
            // The system drops the lock when the process ends, however it ends, so a crash never locks a folder out.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new SaveInUseException(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no lock file takes no save either; the flush reports that, as before.
            return null;
        }
    }

    // The error a lock held by another open file gives: EWOULDBLOCK on Linux (11) and macOS (35), a sharing violation on Windows.
    static bool HeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    void Load()
    {
        if (File.Exists(TempPath)) TryDelete(TempPath);
        var info = new FileInfo(FilePath);
        if (!info.Exists && info.LinkTarget == null && !Directory.Exists(FilePath)) return;
        string? text = null, why;
        try
        {
            why = OutsideFile.Refusal(FilePath, LargestSave) is { } refusal ? $"The save file was not read: {refusal}." : null;
            if (why == null && (text = OutsideFile.ReadText(FilePath, LargestSave)) == null) why = TooLarge;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"The save file could not be read ({e.Message}).";
        }
        if (why != null) KeepAside(why, recovered: false);
        else if (!Parse(text!)) KeepAside("The save file was damaged; what could be read was kept.", recovered: true);
    }

    const string TooLarge = "The save file is far larger than any save, so it was not read.";

    /// <summary>Reads every well-formed entry; false when anything at all was wrong.</summary>
    bool Parse(string text)
    {
        var lines = text.Split('\n');
        // Whatever follows the last line end was cut off mid-line: a torn entry is never read as a shorter one.
        int complete = lines.Length - 1;
        bool sound = lines[complete].Length == 0 && complete >= 1 && WithoutCarriageReturn(lines[0]) == Header;
        var body = new StringBuilder();
        bool footerSeen = false;
        for (int i = 1; i < complete; i++)
        {
            var line = WithoutCarriageReturn(lines[i]);
            if (footerSeen) { sound = false; break; }
            if (line.StartsWith(Footer + " ", StringComparison.Ordinal))
            {
                footerSeen = true;
                sound &= line == FooterFor(body.ToString());
                continue;
            }
            int tab = line.IndexOf('\t');
            if (tab <= 0 || !TryReadValue(line.AsSpan(0, tab), out var value) || !TryUnescape(line[(tab + 1)..], out var key))
            {
                sound = false;
                continue;
            }
            Values[key] = value;
            body.Append(line).Append('\n');
        }
        return sound && footerSeen;
    }

    // A save passed through a Windows editor ends its lines in "\r\n"; the entries are the same.
    static string WithoutCarriageReturn(string line) => line.EndsWith('\r') ? line[..^1] : line;

    /// <summary>A whole number, held to the 32-bit range as balances are: one too large is the largest, not lost.</summary>
    static bool TryReadValue(ReadOnlySpan<char> text, out int value)
    {
        value = 0;
        var digits = text.Length > 0 && text[0] is '+' or '-' ? text[1..] : text;
        if (digits.IsEmpty) return false;
        foreach (char c in digits)
            if (c is < '0' or > '9') return false;
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long wide))
            value = (int)Math.Clamp(wide, int.MinValue, int.MaxValue);
        else
            value = text[0] == '-' ? int.MinValue : int.MaxValue;
        return true;
    }

    public override void Flush()
    {
        if (!Dirty || keepOffDisk) return;
        try
        {
            if (!Directory.Exists(directory) && !Relock()) return;
            WriteTemporary();
            File.Move(TempPath, FilePath, overwrite: true);
            Dirty = false;
            if (writeFailed) report("Progress is being saved again.");
            writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the values in memory and try again next frame; the old file stays whole.
            if (!writeFailed) report($"Progress could not be saved ({e.Message}); the game keeps trying.");
            writeFailed = true;
        }
    }

    /// <summary>Writes the whole store to the temporary file and forces it to disk.</summary>
    internal void WriteTemporary()
    {
        var body = new StringBuilder();
        foreach (var key in Values.Keys.Order(StringComparer.Ordinal))
            body.Append(Values[key].ToString(CultureInfo.InvariantCulture)).Append('\t').Append(Escape(key)).Append('\n');
        var text = Header + "\n" + body + FooterFor(body.ToString()) + "\n";
        using var stream = OutsideFile.CreateTemporary(TempPath);
        var bytes = Encoding.UTF8.GetBytes(text);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Makes the vanished folder again and locks it; false, saving nothing more, when another copy took it first.</summary>
    bool Relock()
    {
        folderLock?.Dispose();
        folderLock = null;
        Directory.CreateDirectory(directory);
        try
        {
            folderLock = LockFolder(directory);
            return true;
        }
        catch (SaveInUseException e)
        {
            report($"The save folder was removed, and another copy of the game now saves there; this session is no longer saved. ({e.Message})");
            keepOffDisk = true;
            return false;
        }
    }

    static string FooterFor(string body)
    {
        // FNV-1a over the entry lines: enough to tell a damaged file from a sound one.
        uint hash = 2166136261;
        foreach (var b in Encoding.UTF8.GetBytes(body)) hash = (hash ^ b) * 16777619;
        return $"{Footer} {hash:x8}";
    }

    /// <summary>
    /// Keeps the old file beside the save and starts a sound one at once. A file that was read is copied and
    /// then replaced by what was recovered, so a kill at any moment leaves the damaged file (read the same way
    /// next time) or the recovered one, never no save. A file that was not read (a link, a pipe, a huge file)
    /// is moved aside as it is.
    /// </summary>
    void KeepAside(string why, bool recovered)
    {
        string aside;
        try
        {
            if (recovered) File.Copy(FilePath, aside = OutsideFile.AsideName(FilePath));
            else aside = OutsideFile.MoveAside(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never overwrite a file we could not keep: play on without saving.
            report($"{why} It could not be kept aside ({e.Message}), so this session is not saved.");
            keepOffDisk = true;
            return;
        }
        report($"{why} The old file was kept as {Path.GetFileName(aside)}.");
        Dirty = true;
        Flush();
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static string Escape(string key) =>
        key.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "\\r");

    static bool TryUnescape(string s, out string key)
    {
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\') { sb.Append(c); continue; }
            if (++i == s.Length) { key = ""; return false; }
            switch (s[i])
            {
                case '\\': sb.Append('\\'); break;
                case 't': sb.Append('\t'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                default: key = ""; return false;
            }
        }
        key = sb.ToString();
        return key.Length > 0;
    }

    /// <summary>Lets go of the folder; nothing more is written after this.</summary>
    public void Dispose()
    {
        keepOffDisk = true;
        folderLock?.Dispose();
    }
}
