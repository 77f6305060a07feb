using System.Globalization;
using System.Text;

namespace Trials.Platform.Preferences;

/// <summary>
/// A store kept in one text file, replaced atomically on every flush (temporary file, flush to disk,
/// rename), so a process killed at any moment leaves the old or the new file, never a torn one.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    public const string FileName = "save.txt";
    const string Header = "PlaygroundTrials save 1";
    const string Footer = "end";

    readonly Action<string> report;
    bool writeFailed;
    bool keepOffDisk;

    /// <param name="report">Receives plain messages for the player about a damaged or unwritable save.</param>
    public FilePreferenceStore(string directory, Action<string> report)
    {
        this.report = report;
        Directory.CreateDirectory(directory);
        FilePath = Path.Combine(directory, FileName);
        Load();
    }

    public string FilePath { get; }
    string TempPath => FilePath + ".tmp";

    void Load()
    {
        if (File.Exists(TempPath)) TryDelete(TempPath);
        if (!File.Exists(FilePath)) return;
        string text;
        try
        {
            text = File.ReadAllText(FilePath, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside($"The save file could not be read ({e.Message}).");
            return;
        }
        if (!Parse(text))
            MoveAside("The save file was damaged; what could be read was kept.");
    }

    /// <summary>Reads every well-formed entry; false when anything at all was wrong.</summary>
    bool Parse(string text)
    {
        var lines = text.Split('\n');
        bool sound = lines.Length >= 2 && lines[0] == Header;
        var body = new StringBuilder();
        bool footerSeen = false;
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0 && i == lines.Length - 1) break;
            if (footerSeen) { sound = false; break; }
            if (line.StartsWith(Footer + " ", StringComparison.Ordinal))
            {
                footerSeen = true;
                sound &= line == FooterFor(body.ToString());
                continue;
            }
            int tab = line.IndexOf('\t');
            if (tab <= 0 || !int.TryParse(line.AsSpan(0, tab), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                || !TryUnescape(line[(tab + 1)..], out var key))
            {
                sound = false;
                continue;
            }
            Values[key] = value;
            body.Append(line).Append('\n');
        }
        return sound && footerSeen;
    }

    public override void Flush()
    {
        if (!Dirty || keepOffDisk) return;
        try
        {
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
        using var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        var bytes = Encoding.UTF8.GetBytes(text);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    static string FooterFor(string body)
    {
        // FNV-1a over the entry lines: enough to tell a damaged file from a sound one.
        uint hash = 2166136261;
        foreach (var b in Encoding.UTF8.GetBytes(body)) hash = (hash ^ b) * 16777619;
        return $"{Footer} {hash:x8}";
    }

    void MoveAside(string why)
    {
        var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(FilePath, aside);
            report($"{why} The old file was kept as {Path.GetFileName(aside)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never overwrite a file we could neither read nor keep: play on without saving.
            report($"{why} It could not be moved aside ({e.Message}), so this session is not saved.");
            keepOffDisk = true;
            return;
        }
        // Write what was recovered, so the next start finds a sound file.
        Dirty = true;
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
            if (c == '\r' && i == s.Length - 1) break;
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
}
