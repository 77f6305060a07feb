using System.Globalization;
using System.Reflection;
using System.Text;
using Trials.Platform.Input;
using Trials.Platform.Interface;

namespace Trials.Desktop.Languages;

/// <summary>
/// The texts of one language, from its table shipped inside the game: English, the game's own, as the key, and the
/// words to show instead. Numbers in a text stand as # in its key, so "LEVEL 12" is "LEVEL #"; a text the table lacks
/// (a file name in a message, a key's name) is shown as it is. The game itself, its saves and its scenes only ever see English.
/// </summary>
sealed class Translation
{
    /// <summary>Every language, English first, each by its code and its own name for itself.</summary>
    public static readonly (string Code, string Name)[] All =
    [
        ("en", "English"), ("es", "Español"), ("pt", "Português"), ("de", "Deutsch"), ("fr", "Français"), ("tr", "Türkçe"), ("ru", "Русский"),
    ];

    public static readonly Translation English = new("en", null);
    static readonly KeyNames Starting = new();
    static readonly Dictionary<string, Translation> Loaded = new(StringComparer.Ordinal) { ["en"] = English };
    // Texts already looked up, so a clock that changes every second costs one lookup a change, not a frame.
    const int Remembered = 2048;

    readonly Dictionary<string, string>? texts;
    readonly Dictionary<string, string> done = new(StringComparer.Ordinal);

    Translation(string code, Dictionary<string, string>? texts)
    {
        Code = code;
        this.texts = texts;
    }

    public string Code { get; }
    public string Name => Array.Find(All, l => l.Code == Code).Name;

    /// <summary>The language of that code; English for a code the game has no table for.</summary>
    public static Translation For(string code)
    {
        if (Loaded.TryGetValue(code, out var known)) return known;
        if (!Array.Exists(All, l => l.Code == code)) return English;
        return Loaded[code] = new Translation(code, Read(code));
    }

    /// <summary>The table's lines as written: the English, a tab, the translation; lines starting "//" are notes.</summary>
    public static Dictionary<string, string> Read(string code)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in Lines(code))
        {
            int tab = line.IndexOf('\t');
            if (tab > 0) table[Unescape(line[..tab])] = Unescape(line[(tab + 1)..]);
        }
        return table;
    }

    /// <summary>The lines of a shipped table, notes and blank lines left out.</summary>
    public static IEnumerable<string> Lines(string code)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Languages.{code}.txt")
            ?? throw new InvalidOperationException($"The game was built without its {code} table.");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var lines = new List<string>();
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
            if (line.Length > 0 && !line.StartsWith("//", StringComparison.Ordinal)) lines.Add(line);
        return lines;
    }

    static string Unescape(string s) => s.Replace("\\n", "\n");

    /// <summary>What to show for <paramref name="english"/> in this language.</summary>
    public string Of(string english)
    {
        if (texts == null || english.Length == 0) return english;
        if (done.TryGetValue(english, out var shown)) return shown;
        if (done.Count >= Remembered) done.Clear();
        return done[english] = Look(english);
    }

    string Look(string english)
    {
        if (Entry(english) is { } shown) return shown;
        // Lines put together in one text (a mission's keys over its tip) are each an entry of their own.
        return english.Contains('\n') ? string.Join('\n', english.Split('\n').Select(line => Entry(line) ?? line)) : english;
    }

    string? Entry(string english)
    {
        if (texts!.TryGetValue(english, out var exact)) return exact;
        var numbers = new List<string>();
        string key = KeyOf(english, numbers);
        if (numbers.Count == 0 || !texts.TryGetValue(key, out var pattern)) return null;
        var sb = new StringBuilder(pattern.Length + 8);
        int n = 0;
        foreach (char c in pattern)
        {
            if (c == '#' && n < numbers.Count) sb.Append(numbers[n++]);
            else sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>
    /// What to show for <paramref name="filled"/>, a text that names keys as <paramref name="template"/> filled with
    /// <paramref name="now"/>. The table has it with the keys where they start, so after a rebinding the translation
    /// of that is taken and each moved key's name put where its old name stands; English when an old name is not there.
    /// </summary>
    public string OfKeys(string filled, string template, bool upper, KeyNames now)
    {
        // A label written over since its template was set says something else: it is translated as it stands.
        if (filled != KeyText.Fill(template, now, upper)) return Of(filled);
        string start = KeyText.Fill(template, Starting, upper);
        string shown = Of(start);
        if (start == filled || shown == start) return start == filled ? shown : filled;
        int at = 0;
        foreach (var key in KeyText.Keys(template))
        {
            string was = Of(KeyText.Name(Starting, key, upper)), name = Of(KeyText.Name(now, key, upper));
            if (was == name) continue;
            // A word's case may follow the sentence (пробел, Пробел); a letter's must not, or it would be found inside a word.
            int i = shown.IndexOf(was, at, was.Length > 1 ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
            if (i < 0) return filled;
            shown = string.Concat(shown.AsSpan(0, i), name, shown.AsSpan(i + was.Length));
            at = i + name.Length;
        }
        return shown;
    }

    /// <summary>The table's key for a text: each run of digits a single #; the numbers go to <paramref name="numbers"/> in order.</summary>
    public static string KeyOf(string text, List<string>? numbers = null)
    {
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length;)
        {
            if (!char.IsAsciiDigit(text[i]))
            {
                sb.Append(text[i++]);
                continue;
            }
            int start = i;
            while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
            numbers?.Add(text[start..i]);
            sb.Append('#');
        }
        return sb.ToString();
    }

    /// <summary>
    /// The system's language when the game has it, else English: the locale variables (LC_ALL, LC_MESSAGES, LANG,
    /// LANGUAGE) first, as on Linux and macOS, then the user's locale on Windows, then the culture the runtime reports.
    /// </summary>
    public static string SystemCode(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE"])
        {
            string? value = environment(name);
            if (string.IsNullOrEmpty(value) || value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal)) continue;
            return Known(value);
        }
        return Known(WindowsLocale.Name() ?? CultureInfo.CurrentUICulture.Name);
    }

    static string Known(string locale)
    {
        string code = locale.Length >= 2 ? locale[..2].ToLowerInvariant() : "";
        return Array.Exists(All, l => l.Code == code) ? code : English.Code;
    }
}
