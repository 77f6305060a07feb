using Trials.Desktop.Interface;

namespace Trials.Desktop.Tests.Interface;

public class TextCacheTests
{
    // A copy is drawn shifted to its texture's origin and laid back; each run's whole-pixel place must survive the
    // shift, halves included (they round to even), and the copy must hold the whole span.
    [Theory]
    [InlineData(10.5f, 40.2f)]
    [InlineData(11.5f, 12.5f)]
    [InlineData(-3.5f, 7f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 2f)]
    public void Span_StartsEvenAndHoldsTheTextWithRoundingKept(float from, float to)
    {
        var (start, length) = TextCache.Span(from, to);
        Assert.True(start % 2 == 0, $"start {start}");
        Assert.True(start <= from && start + length >= to, $"{start}+{length} for {from}..{to}");
        foreach (float x in new[] { from, to, from + 0.5f, MathF.Floor(from) + 0.5f })
            Assert.Equal(MathF.Round(x) - start, MathF.Round(x - start));
    }
}
