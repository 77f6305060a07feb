/*
 * Walks the text once, gathering characters into a run and closing it as a span wherever the style
 * or the line changes. Open colours and sizes are kept as stacks, so the innermost wins and its
 * closing tag brings back the one outside it. Bold needs only a depth.
 */
using System.Globalization;
using System.Text;

namespace Trials.Desktop.Interface;

/// <summary>
/// Splits text into styled spans at the tags &lt;b&gt;, &lt;color=#rrggbb&gt; and &lt;size=n&gt; (each with its
/// closing tag) and at line breaks. Anything else in angle brackets, and closing tags with nothing open, stay as text.
/// </summary>
static class RichText
{
    public static List<RichSpan> Parse(string text, bool bold, bool rich)
    {
        var spans = new List<RichSpan>();
        var run = new StringBuilder();
        int boldDepth = 0;
        var colors = new List<Color>();
        var sizes = new List<float>();

        void Flush(bool lineBreak)
        {
            // An empty run is dropped unless it ends a line, so a blank line survives as an empty
            // span with LineBreak set.
            if (run.Length == 0 && !lineBreak) return;
            spans.Add(new RichSpan(run.ToString(), bold || boldDepth > 0,
                colors.Count > 0 ? colors[^1] : null, sizes.Count > 0 ? sizes[^1] : null, lineBreak));
            run.Clear();
        }

        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n') { Flush(true); continue; }
            if (ch == '\r') continue;
            // With rich off no tag is looked for, and the brackets stay in the text.
            int close = rich && ch == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0) { run.Append(ch); continue; }
            string tag = text.Substring(i + 1, close - i - 1);
            if (!IsKnown(tag, boldDepth, colors.Count, sizes.Count, out var color, out var size))
            {
                // Only the bracket is taken as text, and scanning goes on right after it. In
                // "<<b>" the second bracket still opens a tag.
                run.Append(ch);
                continue;
            }
            // Must come before the style changes, so that the text gathered so far keeps its own
            // style.
            Flush(false);
            switch (tag)
            {
                case "b": boldDepth++; break;
                case "/b": boldDepth--; break;
                case "/color": colors.RemoveAt(colors.Count - 1); break;
                case "/size": sizes.RemoveAt(sizes.Count - 1); break;
                default:
                    if (color is { } c) colors.Add(c);
                    else sizes.Add(size);
                    break;
            }
            i = close;
        }
        Flush(false);
        return spans;
    }

    static bool IsKnown(string tag, int boldDepth, int colorDepth, int sizeDepth, out Color? color, out float size)
    {
        color = null;
        size = 0f;
        switch (tag)
        {
            case "b": return true;
            // Accepting a closing tag only when one is open keeps Parse from removing from an
            // empty list.
            case "/b": return boldDepth > 0;
            case "/color": return colorDepth > 0;
            case "/size": return sizeDepth > 0;
        }
        if (tag.StartsWith("color=#", StringComparison.Ordinal))
        {
            var hex = tag.AsSpan(7);
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
                return false;
            // Eight digits end in the alpha: ff000080 is red at 128/255, about half.
            color = hex.Length == 6 ? Color.FromHex(v) : Color.FromHex(v >> 8, (v & 0xff) / 255f);
            return true;
        }
        // No sign, exponent or spaces are accepted, and a size of 0 is refused.
        if (tag.StartsWith("size=", StringComparison.Ordinal))
            return float.TryParse(tag.AsSpan(5), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size) && size > 0f;
        return false;
    }
}
