/*
 * Checks that a tone from Synth.AddTone fades exponentially from its volume, starts at zero and
 * ends near it.
 */
namespace Trials.Tests.Sound;

public class SynthToneTests
{
    [Theory]
    [InlineData(Wave.Sine, 1f)]
    [InlineData(Wave.Triangle, 1f)]
    [InlineData(Wave.Saw, 1f)]
    [InlineData(Wave.Square, 0.5f)]
    public void AddTone_AfterOneSecond_HasDecayedExponentially(Wave wave, float shapePeak)
    {
        var s = Synth.Silence(2f);
        Synth.AddTone(s, 0f, 2f, 441f, 0.8f, wave, decay: 3f);

        // One whole cycle around t = 1 s holds the wave's own peak.
        float peak = 0f;
        for (int i = AudioClip.SampleRate; i < AudioClip.SampleRate + 100; i++) peak = MathF.Max(peak, MathF.Abs(s[i]));
        // For a sine this expects 0.8 * e^-3, about 0.0398, and for the square half that; the
        // tolerance covers the slight decay within the cycle.
        Assert.Equal(0.8f * shapePeak * MathF.Exp(-3f), peak, 0.002f);
        Assert.Equal(0f, s[0]);
        Assert.True(MathF.Abs(s[^1]) < 1e-3f, "the release brings the tone to rest");
    }
}
