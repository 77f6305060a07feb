namespace Trials.Desktop.Interface;

/// <summary>A text broken into runs once and kept until its content or style changes (a rebuilt equal string keeps it).</summary>
sealed class TextLayout(string source, bool bold, bool rich, TextRun[] runs)
{
    public TextRun[] Runs { get; } = runs;

    public bool Matches(string text, bool isBold, bool isRich) =>
        isBold == bold && isRich == rich && string.Equals(text, source, StringComparison.Ordinal);
}
