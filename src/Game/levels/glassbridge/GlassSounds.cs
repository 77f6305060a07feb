using Trials.Game.Scenes;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>The glass bridge's own sounds: a panel lighting in the preview, a foot landing on glass that holds, and a jump.</summary>
static class GlassSounds
{
    public const string Ping = "glass_ping", Step = "glass_step", Whoosh = "glass_jump";

    public static readonly SoundRecipe[] Recipes =
    {
        new(Ping, MakePing, 0.6f),
        new(Step, MakeStep, 0.7f),
        new(Whoosh, MakeWhoosh, 0.5f),
    };

    /// <summary>A struck glass bell: a clear note with its bright off-key partials ringing out.</summary>
    static float[] MakePing()
    {
        var s = Synth.Silence(0.9f);
        Synth.AddTone(s, 0f, 0.9f, 1568f, 0.5f, Wave.Sine, 5f);
        Synth.AddTone(s, 0f, 0.5f, 1568f * 2.76f, 0.18f, Wave.Sine, 9f);
        Synth.AddTone(s, 0f, 0.3f, 1568f * 5.4f, 0.08f, Wave.Sine, 16f);
        return s;
    }

    /// <summary>A soft knock on a thick pane, then a short glassy ring: it held.</summary>
    static float[] MakeStep()
    {
        var s = Synth.Silence(0.5f);
        Synth.AddNoise(s, 0f, 0.05f, 0.7f, 80f, 0.6f, 61);
        Synth.AddTone(s, 0f, 0.12f, 180f, 0.6f, Wave.Sine, 30f);
        Synth.AddTone(s, 0.005f, 0.45f, 2093f, 0.22f, Wave.Sine, 9f);
        Synth.AddTone(s, 0.005f, 0.3f, 3136f, 0.12f, Wave.Sine, 12f);
        return s;
    }

    /// <summary>Air rushing past: a noise swell with a rising then falling sweep.</summary>
    static float[] MakeWhoosh()
    {
        var s = Synth.Silence(0.45f);
        Synth.AddNoise(s, 0f, 0.45f, 0.6f, 4f, 0.85f, 62);
        Synth.AddSweep(s, 0f, 0.45f, 300f, 700f, 0.15f);
        return s;
    }
}
