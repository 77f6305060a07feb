namespace Trials.Game.Scenes.Sound;

/// <summary>The numbered levels' shared sounds: the start whistle, shots, cries, the loss and the pickup blip.</summary>
static class LevelEffects
{
    /// <summary>A referee's double whistle over a short drum roll.</summary>
    public static float[] Start()
    {
        var s = Synth.Silence(1.3f);
        Synth.AddNoise(s, 0f, 0.7f, 0.35f, 2f, 0.7f, 21);
        for (int i = 0; i < 2; i++)
        {
            float at = 0.55f + i * 0.35f;
            Synth.AddTone(s, at, 0.28f, 2900f, 0.45f, Wave.Sine, 2f);
            // The pea's flutter: a second tone a little off beats against the first.
            Synth.AddTone(s, at, 0.28f, 2960f, 0.3f, Wave.Sine, 2f);
        }
        return s;
    }

    /// <summary>One rifle shot; the two voices differ in body and echo so a volley never sounds like a loop.</summary>
    public static float[] Fire(int voice)
    {
        var s = Synth.Silence(voice == 1 ? 0.9f : 1.2f);
        Synth.AddNoise(s, 0f, 0.09f, 1f, 55f, 0f, 30 + voice);
        Synth.AddSweep(s, 0f, 0.2f, voice == 1 ? 220f : 150f, 45f, 0.8f);
        Synth.AddNoise(s, 0.004f, s.Length / (float)AudioClip.SampleRate - 0.01f, 0.55f, voice == 1 ? 7f : 4f, 0.93f, 40 + voice);
        return s;
    }

    /// <summary>A short cry on an "ah" vowel with a falling pitch; <paramref name="baseHz"/> sets the voice.</summary>
    public static float[] Cry(float baseHz, int seed)
    {
        var s = Synth.Silence(0.55f);
        int n = s.Length;
        // Three partials shaped like an open vowel, sliding down as the breath goes out.
        float[] weights = { 0.6f, 0.35f, 0.45f, 0.2f, 0.12f };
        for (int k = 1; k <= weights.Length; k++)
            Synth.AddSweep(s, 0f, 0.5f, baseHz * k * 1.25f, baseHz * k * 0.8f, weights[k - 1]);
        Synth.AddNoise(s, 0f, 0.12f, 0.2f, 18f, 0.5f, seed);
        for (int i = 0; i < n; i++) s[i] = MathF.Tanh(s[i] * 1.6f);
        return s;
    }

    /// <summary>The level lost: four falling notes, the last one drooping.</summary>
    public static float[] Lose()
    {
        const float bpm = 110f;
        var s = Synth.Silence(2.9f);
        Sequencer.Play(s, bpm, "G4 F#4 F4 E4:2", 0.4f, Wave.Saw, decay: 1.5f);
        Sequencer.Play(s, bpm, "G3 F#3 F3 E3:2", 0.25f, Wave.Triangle, decay: 1.5f);
        Synth.AddSweep(s, 1.65f, 0.7f, 330f, 290f, 0.2f);
        return s;
    }

    /// <summary>A bright two-note blip for picking something up.</summary>
    public static float[] Collect()
    {
        var s = Synth.Silence(0.25f);
        Sequencer.Play(s, 1200f, "E6 B6:3", 0.5f, Wave.Square, decay: 12f);
        Sequencer.Play(s, 1200f, "E6 B6:3", 0.3f, Wave.Sine, decay: 10f, transpose: 12);
        return s;
    }
}
