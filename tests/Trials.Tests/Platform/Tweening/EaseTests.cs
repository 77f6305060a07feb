/*
 * Checks each Ease value's At at 0 and 1, outside that range and just inside it.
 */
using Trials.Platform.Tweening;

namespace Trials.Tests.Platform.Tweening;

public sealed class EaseTests
{
    public static TheoryData<Ease> EveryCurve()
    {
        var data = new TheoryData<Ease>();
        // Read from the enum, so a curve added later is tested without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryCurve))]
    public void Ease_AtItsEnds_IsExactlyZeroThenOne_AndClampsBeyond(Ease ease)
    {
        Assert.True(ease.At(0f) == 0f, $"{ease} should be 0 at the start");
        Assert.True(ease.At(1f) == 1f, $"{ease} should be exactly 1 at the end, so a motion lands on its target");
        Assert.True(ease.At(-0.5f) == 0f && ease.At(1.5f) == 1f, $"{ease} should clamp fractions outside 0..1");
        // No curve jumps at either end: just inside, it is close to its end value.
        Assert.InRange(ease.At(1e-4f), -0.01f, 0.01f);
        // A curve that only returned 1 through a special case at the end, while its formula
        // stopped at 0.9, would fail here.
        Assert.InRange(ease.At(1f - 1e-4f), 0.99f, 1.01f);
    }
}
