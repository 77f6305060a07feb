namespace Trials.Platform.Audio;

/// <summary>A mono sound at 44 100 samples per second, made in code.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    public AudioClip(string name, float[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public string Name { get; }
    /// <summary>What the sound says in words, shown to the player while it plays; null for a sound that needs none.</summary>
    public string? Caption { get; init; }
    /// <summary>Samples from -1 to 1.</summary>
    public float[] Samples { get; }
    public float Length => Samples.Length / (float)SampleRate;
}
