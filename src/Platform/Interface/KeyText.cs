using System.Text;
using Trials.Platform.Input;
using Trials.Platform.Objects;

namespace Trials.Platform.Interface;

/// <summary>
/// A text on the same object that names keys: each "{Key}" of <see cref="Template"/> (a name of <see cref="Input.Key"/>)
/// is written as the keyboard key that holds it now, so a hint still tells the truth after the keys are rebound.
/// </summary>
public sealed class KeyText : Component
{
    public string Template = "";
    /// <summary>Key names in capitals, for texts written in capitals.</summary>
    public bool Upper;

    UIText? text;
    int written = -1;

    protected internal override void OnCreate() => text = GetComponent<UIText>();

    protected internal override void OnStart() => Write();

    /// <summary>Takes a new template and writes it at once.</summary>
    public void Say(string template)
    {
        Template = template;
        written = -1;
        Write();
    }

    protected internal override void LateUpdate() => Write();

    void Write()
    {
        var names = Engine.KeyNames;
        if (text == null || written == names.Version) return;
        written = names.Version;
        text.Text = Fill(Template, names, Upper);
    }

    /// <summary>The template with every "{Key}" put in words; a brace that names no key stays as it is.</summary>
    public static string Fill(string template, KeyNames names, bool upper)
    {
        var sb = new StringBuilder(template.Length);
        foreach (var (words, key) in Pieces(template))
            sb.Append(key is { } k ? Name(names, k, upper) : words);
        return sb.ToString();
    }

    /// <summary>The keys the template names, in order.</summary>
    public static IEnumerable<Key> Keys(string template) => Pieces(template).Where(p => p.Key != null).Select(p => p.Key!.Value);

    /// <summary>The name of <paramref name="key"/> as a text of this kind writes it.</summary>
    public static string Name(KeyNames names, Key key, bool upper) => upper ? names.Of(key).ToUpperInvariant() : names.Of(key);

    static IEnumerable<(string Words, Key? Key)> Pieces(string template)
    {
        int i = 0;
        while (i < template.Length)
        {
            int open = template.IndexOf('{', i), close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                yield return (template[i..], null);
                yield break;
            }
            if (open > i) yield return (template[i..open], null);
            string word = template[(open + 1)..close];
            if (Enum.TryParse<Key>(word, out var key) && Enum.IsDefined(key) && !int.TryParse(word, out _)) yield return ("", key);
            else yield return (template[open..(close + 1)], null);
            i = close + 1;
        }
    }
}
