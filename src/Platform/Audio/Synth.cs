namespace Trials.Platform.Audio;

/// <summary>Small building blocks for sounds made in code: tones, noise, envelopes and mixing.</summary>
public static class Synth
{
    public static float[] Silence(float seconds) => new float[(int)(seconds * AudioClip.SampleRate)];

    /// <summary>A note of the given frequency with a soft attack and an exponential decay.</summary>
    public static void AddTone(float[] into, float start, float seconds, float frequency, float volume, Wave wave = Wave.Sine, float decay = 3f)
    {
        int s0 = (int)(start * AudioClip.SampleRate);
        int n = (int)(seconds * AudioClip.SampleRate);
        // The decay is a constant factor per sample: a multiply instead of an exponential each sample.
        float fall = MathF.Exp(-decay / AudioClip.SampleRate), env = 1f;
        for (int i = 0; i < n && s0 + i < into.Length; i++, env *= fall)
        {
            float t = i / (float)AudioClip.SampleRate;
            float phase = t * frequency;
            float cycle = phase - MathF.Floor(phase);
            float v = wave switch
            {
                Wave.Square => cycle < 0.5f ? 0.5f : -0.5f,
                Wave.Triangle => 2f * MathF.Abs(2f * (phase - MathF.Floor(phase + 0.5f))) - 1f,
                Wave.Saw => 2f * (phase - MathF.Floor(phase + 0.5f)),
                _ => MathF.Sin(cycle * 2 * MathF.PI),
            };
            float attack = MathF.Min(1f, t / 0.01f);
            float release = MathF.Min(1f, (seconds - t) / 0.02f);
            into[s0 + i] += v * volume * attack * release * env;
        }
    }

    /// <summary>Noise with a decay, low-passed by <paramref name="smoothing"/> (0 = white, near 1 = dull).</summary>
    public static void AddNoise(float[] into, float start, float seconds, float volume, float decay, float smoothing, int seed)
    {
        var rng = new System.Random(seed);
        int s0 = (int)(start * AudioClip.SampleRate);
        int n = (int)(seconds * AudioClip.SampleRate);
        float last = 0f;
        for (int i = 0; i < n && s0 + i < into.Length; i++)
        {
            float t = i / (float)AudioClip.SampleRate;
            float white = (float)(rng.NextDouble() * 2 - 1);
            last = last * smoothing + white * (1f - smoothing);
            into[s0 + i] += last * volume * MathF.Exp(-decay * t);
        }
    }

    /// <summary>A frequency sweep, for whooshes and falls.</summary>
    public static void AddSweep(float[] into, float start, float seconds, float fromHz, float toHz, float volume)
    {
        int s0 = (int)(start * AudioClip.SampleRate);
        int n = (int)(seconds * AudioClip.SampleRate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < into.Length; i++)
        {
            float k = i / (float)n;
            float f = fromHz + (toHz - fromHz) * k;
            phase += f / AudioClip.SampleRate;
            float env = MathF.Min(1f, k * 20f) * (1f - k);
            into[s0 + i] += MathF.Sin((float)(phase * 2 * Math.PI)) * volume * env;
        }
    }

    /// <summary>Frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Scales the samples so the loudest reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return samples;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }
}
