using Trials.Game.Scenes;

namespace Trials.Game.Levels.TugOfWar;

/// <summary>The tug of war's own clips: the straining rope, the blade coming down, a cry into the gap and the crowd's cheer.</summary>
public static class TugSounds
{
    public const string Creak = "tug_creak", Chop = "tug_chop", Fall = "tug_fall", Cheer = "tug_cheer";

    public static readonly SoundRecipe[] Recipes =
    {
        new(Creak, RopeCreak, 0.55f, Loop: true),
        new(Chop, BladeChop, 0.9f),
        new(Fall, FallingCry, 0.8f),
        new(Cheer, CrowdCheer, 0.75f),
    };

    /// <summary>A taut rope: a low strain under fibre creaks, two to a bar, built to meet itself at the loop.</summary>
    static float[] RopeCreak()
    {
        var s = Synth.Silence(1.6f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)AudioClip.SampleRate;
            s[i] = MathF.Sin(t * 55f * 2f * MathF.PI) * 0.12f * (0.7f + 0.3f * MathF.Sin(t / 1.6f * 2f * MathF.PI));
        }
        for (int k = 0; k < 4; k++)
        {
            float at = 0.08f + k * 0.4f;
            Synth.AddSweep(s, at, 0.22f, 420f + k * 35f, 260f + k * 20f, 0.35f);
            Synth.AddNoise(s, at, 0.22f, 0.25f, 14f, 0.6f, 70 + k);
        }
        return s;
    }

    /// <summary>A swish down through the air and a heavy metal thunk.</summary>
    static float[] BladeChop()
    {
        var s = Synth.Silence(0.9f);
        Synth.AddNoise(s, 0f, 0.12f, 0.6f, 8f, 0.3f, 81);
        Synth.AddSweep(s, 0f, 0.1f, 1800f, 500f, 0.3f);
        Synth.AddNoise(s, 0.1f, 0.1f, 1f, 40f, 0.2f, 82);
        Synth.AddTone(s, 0.1f, 0.8f, 740f, 0.35f, Wave.Triangle, 7f);
        Synth.AddTone(s, 0.1f, 0.8f, 1110f, 0.2f, Wave.Sine, 9f);
        Synth.AddSweep(s, 0.1f, 0.3f, 160f, 60f, 0.6f);
        return s;
    }

    /// <summary>A long "aaah" falling away in pitch and loudness, as a voice does dropping out of sight.</summary>
    static float[] FallingCry()
    {
        var s = Synth.Silence(1.3f);
        float[] partials = { 0.6f, 0.4f, 0.45f, 0.2f };
        for (int k = 1; k <= partials.Length; k++)
            Synth.AddSweep(s, 0f, 1.25f, 420f * k, 190f * k, partials[k - 1]);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * 1.4f);
        return s;
    }

    /// <summary>A crowd cheering: rising breathy noise, claps and a few shouted "hey"s.</summary>
    static float[] CrowdCheer()
    {
        var s = Synth.Silence(2.6f);
        Synth.AddNoise(s, 0f, 2.6f, 0.45f, 0.6f, 0.75f, 91);
        for (int i = 0; i < 18; i++) Synth.AddNoise(s, 0.1f + i * 0.13f + (i % 3) * 0.02f, 0.05f, 0.5f, 60f, 0.1f, 100 + i);
        foreach (var (at, hz) in new[] { (0.2f, 330f), (0.85f, 370f), (1.5f, 311f) })
        {
            Synth.AddSweep(s, at, 0.35f, hz * 1.2f, hz, 0.35f);
            Synth.AddSweep(s, at, 0.35f, hz * 2.4f, hz * 2f, 0.15f);
        }
        return s;
    }
}
