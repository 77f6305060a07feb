using Trials.Game.Scenes;

namespace Trials.Game.Levels.Marbles;

/// <summary>The marbles level's clips: a fingernail flick on glass, a soft thud in sand, a marble rattling down into a cup.</summary>
static class MarblesSounds
{
    public static readonly SoundRecipe[] Recipes =
    {
        new(MarbleVoice.Flick, Flick, 0.8f),
        new(MarbleVoice.Thud, Thud, 0.6f),
        new(MarbleVoice.Drop, Drop, 0.85f),
    };

    public static readonly ManagedSound[] Managed =
    {
        new(MarbleVoice.Flick, 0.8f), new(MarbleVoice.Thud, 0.6f), new(MarbleVoice.Drop, 0.9f),
    };

    /// <summary>A nail snapping off a knuckle, then the glass ringing briefly.</summary>
    static float[] Flick()
    {
        var s = Synth.Silence(0.35f);
        Synth.AddNoise(s, 0f, 0.015f, 0.9f, 300f, 0.2f, 61);
        Synth.AddTone(s, 0.004f, 0.3f, 3150f, 0.35f, Wave.Sine, 22f);
        Synth.AddTone(s, 0.004f, 0.25f, 4720f, 0.18f, Wave.Sine, 28f);
        Synth.AddTone(s, 0f, 0.05f, 420f, 0.4f, Wave.Sine, 60f);
        return s;
    }

    /// <summary>Dull and short: glass landing in sand.</summary>
    static float[] Thud()
    {
        var s = Synth.Silence(0.3f);
        Synth.AddNoise(s, 0f, 0.2f, 0.8f, 30f, 0.9f, 62);
        Synth.AddSweep(s, 0f, 0.12f, 140f, 70f, 0.6f);
        return s;
    }

    /// <summary>A hollow knock on the cup's floor, two smaller bounces and a short rattle.</summary>
    static float[] Drop()
    {
        var s = Synth.Silence(0.9f);
        float[] at = { 0f, 0.16f, 0.27f, 0.34f, 0.39f };
        for (int k = 0; k < at.Length; k++)
        {
            float v = 1f / (1f + k * 0.8f);
            Synth.AddTone(s, at[k], 0.3f, 620f, 0.5f * v, Wave.Sine, 18f);
            Synth.AddTone(s, at[k], 0.25f, 1710f, 0.25f * v, Wave.Sine, 26f);
            Synth.AddNoise(s, at[k], 0.02f, 0.5f * v, 200f, 0.3f, 63 + k);
        }
        Synth.AddTone(s, 0f, 0.4f, 180f, 0.35f, Wave.Sine, 9f);
        return s;
    }
}
