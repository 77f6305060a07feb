namespace Trials.Game.Scenes.Sound;

/// <summary>The looping backgrounds: running steps and rain. Both wrap around without a seam.</summary>
static class Ambience
{
    /// <summary>Four steps, evenly spaced so the gap over the seam matches the rest; silence at both ends.</summary>
    public static float[] Footsteps()
    {
        var s = Synth.Silence(1.2f);
        for (int i = 0; i < 4; i++)
        {
            float at = 0.02f + i * 0.3f;
            float weight = i % 2 == 0 ? 1f : 0.8f;
            Synth.AddNoise(s, at, 0.1f, 0.9f * weight, 60f, 0.8f, 20 + i);
            Synth.AddTone(s, at, 0.1f, 80f + 12f * (i % 2), 0.7f * weight, Wave.Sine, 35f);
        }
        return s;
    }

    /// <summary>A hiss and a rumble filtered round the loop, slowly swelling, with drops pattering on top.</summary>
    public static float[] Rain()
    {
        var s = Synth.Silence(4f);
        var rng = new Random(31);
        var hiss = Circular(s.Length, 0.55f, rng);
        var rumble = Circular(s.Length, 0.97f, rng);
        for (int i = 0; i < s.Length; i++)
        {
            float swell = 1f + 0.2f * MathF.Sin(2f * MathF.PI * 2f * i / s.Length);
            s[i] = (hiss[i] + rumble[i] * 1.5f) * swell;
        }
        for (int i = 0; i < 200; i++)
            Synth.AddTone(s, rng.NextSingle() * 3.95f, 0.04f, 1500f + rng.NextSingle() * 3500f, 0.15f + rng.NextSingle() * 0.25f, Wave.Sine, 70f);
        return StartQuiet(s);
    }

    // Low-passed white noise whose filter runs round the loop: a first pass settles its state, so the last sample leads smoothly into the first.
    static float[] Circular(int length, float smoothing, Random rng)
    {
        var white = new float[length];
        for (int i = 0; i < length; i++) white[i] = rng.NextSingle() * 2f - 1f;
        var output = new float[length];
        float last = 0f;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < length; i++)
            {
                last = last * smoothing + white[i] * (1f - smoothing);
                output[i] = last;
            }
        return output;
    }

    // Turns a seamless loop so it begins at its quietest, smoothest point; it stays seamless and neither end clicks.
    static float[] StartQuiet(float[] loop)
    {
        int best = 0;
        float bestScore = float.MaxValue;
        for (int i = 0; i < loop.Length; i++)
        {
            float before = loop[(i + loop.Length - 1) % loop.Length];
            float score = MathF.Abs(loop[i]) + MathF.Abs(loop[i] - before);
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        var turned = new float[loop.Length];
        for (int i = 0; i < loop.Length; i++) turned[i] = loop[(best + i) % loop.Length];
        return turned;
    }
}
