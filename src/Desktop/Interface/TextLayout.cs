using Trials.Platform.Interface;

namespace Trials.Desktop.Interface;

/// <summary>
/// A text broken into runs once and kept until its content or style changes (a rebuilt equal string keeps it). The
/// runs are of the text as the language on show words it; a change of language lays them out again where drawn.
/// </summary>
sealed class TextLayout(string source, bool bold, bool rich, TextRun[] runs, int language, KeyText? keys = null)
{
    public TextRun[] Runs { get; private set; } = runs;
    public string Source => source;
    public bool Bold => bold;
    public bool Rich => rich;
    /// <summary>The keys the text names, when it names any.</summary>
    public KeyText? Keys => keys;
    /// <summary>Which language the runs are in, as the painter counts its changes.</summary>
    public int Language { get; private set; } = language;

    public void Relay(TextRun[] runs, int language)
    {
        Runs = runs;
        Language = language;
    }

    public bool Matches(string text, bool isBold, bool isRich) =>
        isBold == bold && isRich == rich && string.Equals(text, source, StringComparison.Ordinal);
}
