/*
 * Checks how RichText.Parse cuts marked-up text into styled spans, by flattening the spans to one
 * line with Show and comparing that. Tags that are unknown, stray or malformed must come back as
 * plain text.
 */
using Trials.Desktop.Interface;
using Trials.Platform.Rendering;

namespace Trials.Desktop.Tests.Interface;

public class RichTextTests
{
    /// <summary>
    /// Writes a span as its text, then b for bold, the colour as #rrggbb, the size, and / for a
    /// line break after it. "y #ff8000 80" is thus a span that took its colour from the outer tag
    /// and its size from the inner one.
    /// </summary>
    static string Show(IEnumerable<RichSpan> spans) => string.Join(" | ", spans.Select(s =>
        $"{s.Text}{(s.Bold ? " b" : "")}{(s.Color is { } c ? $" #{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}" : "")}{(s.Size is { } z ? $" {z}" : "")}{(s.LineBreak ? " /" : "")}"));

    [Theory]
    [InlineData("a <b>b</b> c", "a  | b b |  c")]
    [InlineData("<color=#ff8000>x<size=80>y</size></color>z", "x #ff8000 | y #ff8000 80 | z")]
    [InlineData("<b>bold\nstill</b>", "bold b / | still b")]
    [InlineData("1 < 2 and <i>x</i>", "1 < 2 and <i>x</i>")]
    [InlineData("</b>stray</color>", "</b>stray</color>")]
    [InlineData("<color=#zzzzzz>q", "<color=#zzzzzz>q")]
    [InlineData("<size=-4>q", "<size=-4>q")]
    [InlineData("open <b", "open <b")]
    public void Parse_RichText_StylesKnownTagsAndKeepsTheRestAsText(string text, string expected)
    {
        Assert.Equal(expected, Show(RichText.Parse(text, bold: false, rich: true)));
    }

    [Fact]
    public void Parse_NotRich_KeepsTagsAsTextInTheElementsStyle()
    {
        Assert.Equal("<b>x</b> b", Show(RichText.Parse("<b>x</b>", bold: true, rich: false)));
    }
}
