namespace Trials.Game.Scenes.Sound;

/// <summary>The one-shot sounds: shots, crashes, falls, interface beeps and chimes.</summary>
static class Effects
{
    public static float[] Gunshot()
    {
        var s = Synth.Silence(1.1f);
        Synth.AddNoise(s, 0f, 0.12f, 1f, 45f, 0f, 3);
        Synth.AddSweep(s, 0f, 0.25f, 170f, 40f, 0.9f);
        Synth.AddNoise(s, 0.005f, 1.09f, 0.7f, 5f, 0.92f, 4);
        return s;
    }

    public static float[] Click()
    {
        var s = Synth.Silence(0.06f);
        Synth.AddNoise(s, 0f, 0.01f, 0.4f, 400f, 0f, 8);
        Synth.AddTone(s, 0f, 0.05f, 1400f, 0.8f, Wave.Sine, 70f);
        return s;
    }

    /// <summary>A dull impact, a burst of breaking noise and shards ringing out as they scatter.</summary>
    public static float[] GlassCrash()
    {
        var s = Synth.Silence(1.4f);
        Synth.AddTone(s, 0f, 0.3f, 160f, 0.6f, Wave.Sine, 14f);
        Synth.AddNoise(s, 0f, 0.8f, 0.8f, 9f, 0f, 11);
        var rng = new Random(7);
        for (int i = 0; i < 48; i++)
        {
            // Most shards ring early, a few keep tinkling down the tail.
            float at = rng.NextSingle() * rng.NextSingle() * 1.05f;
            float hz = 2200f + rng.NextSingle() * 5800f;
            Synth.AddTone(s, at, 0.22f, hz, 0.3f * (1.1f - at), Wave.Sine, 20f);
        }
        return s;
    }

    /// <summary>A voice-like falling wail (three partials sliding down together) over rushing wind.</summary>
    public static float[] Fall()
    {
        var s = Synth.Silence(1.8f);
        for (int k = 1; k <= 3; k++)
            Synth.AddSweep(s, 0f, 1.8f, 880f * k, 170f * k, 0.5f / (k * k));
        Synth.AddNoise(s, 0f, 1.8f, 1.2f, 0.6f, 0.96f, 9);
        return s;
    }

    public static float[] Warning()
    {
        var s = Synth.Silence(2.05f);
        Synth.AddNoise(s, 0f, 0.3f, 0.5f, 14f, 0.6f, 13);
        for (int i = 0; i < 8; i++)
        {
            float hz = i % 2 == 0 ? Sequencer.Frequency("F#5") : Sequencer.Frequency("D5");
            Synth.AddTone(s, i * 0.25f, 0.24f, hz, 0.35f, Wave.Saw, 1.5f);
            Synth.AddTone(s, i * 0.25f, 0.24f, hz / 2f, 0.25f, Wave.Square, 1.5f);
        }
        return s;
    }

    /// <summary>A quick bright rising triad.</summary>
    public static float[] Coin()
    {
        var s = Synth.Silence(0.6f);
        Sequencer.Play(s, 900f, "C6 E6 G6:6", 0.5f, Wave.Sine, decay: 7f);
        Sequencer.Play(s, 900f, "C6 E6 G6:6", 0.15f, Wave.Triangle, decay: 9f, transpose: 12);
        return s;
    }

    public static float[] Countdown() => Beep(0.2f, 880f, 8f);

    // Higher and longer than the countdown beeps, so the start is unmistakable.
    public static float[] Go() => Beep(0.55f, 1760f, 3f);

    /// <summary>The till's clack and then a struck bell chord.</summary>
    public static float[] Buy()
    {
        var s = Synth.Silence(0.9f);
        Synth.AddNoise(s, 0f, 0.04f, 0.6f, 120f, 0.2f, 17);
        foreach (var pitch in new[] { "G5", "D6", "G6" })
        {
            float hz = Sequencer.Frequency(pitch);
            Synth.AddTone(s, 0.05f, 0.85f, hz, 0.35f, Wave.Sine, 4f);
            // The bell's off-key partial.
            Synth.AddTone(s, 0.05f, 0.4f, hz * 2.76f, 0.08f, Wave.Sine, 10f);
        }
        return s;
    }

    /// <summary>A low buzz falling twice.</summary>
    public static float[] Error()
    {
        var s = Synth.Silence(0.45f);
        Sequencer.Play(s, 400f, "E3 C3:1.5", 0.4f, Wave.Square, decay: 3f);
        Sequencer.Play(s, 400f, "E3 C3:1.5", 0.25f, Wave.Saw, decay: 3f, transpose: 1);
        return s;
    }

    static float[] Beep(float seconds, float hz, float decay)
    {
        var s = Synth.Silence(seconds);
        Synth.AddTone(s, 0f, seconds, hz, 0.6f, Wave.Sine, decay);
        Synth.AddTone(s, 0f, seconds, hz, 0.3f, Wave.Square, decay);
        return s;
    }
}
