namespace Trials.Platform.Audio;

/// <summary>A mono sound at 44 100 samples per second, made in code.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    /// <summary>A clip of <paramref name="samples"/> from -1 to 1; anything beyond full scale is held at it.</summary>
    public AudioClip(string name, float[] samples)
    {
        Name = name;
        Pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i])) throw new ArgumentException($"Sample {i} of \"{name}\" is not a number.", nameof(samples));
            Pcm[i] = ToPcm(samples[i]);
        }
    }

    public string Name { get; }
    /// <summary>What the sound says in words, shown to the player while it plays; null for a sound that needs none.</summary>
    public string? Caption { get; init; }
    /// <summary>
    /// The samples as 16-bit values, full scale at ±<see cref="short.MaxValue"/>: the form the sound device and a
    /// file take, kept in half the memory of floats for the whole run.
    /// </summary>
    public short[] Pcm { get; }
    public float Length => Pcm.Length / (float)SampleRate;

    /// <summary>Sample <paramref name="i"/> from -1 to 1.</summary>
    public float Sample(int i) => Pcm[i] / (float)short.MaxValue;

    static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
