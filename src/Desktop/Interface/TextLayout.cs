namespace Trials.Desktop.Interface;

/// <summary>A text broken into runs once and kept until its string or style changes.</summary>
sealed class TextLayout(string source, bool bold, bool rich, TextRun[] runs)
{
    public TextRun[] Runs { get; } = runs;

    public bool Matches(string text, bool isBold, bool isRich) =>
        ReferenceEquals(text, source) && isBold == bold && isRich == rich;
}
