using Trials.Game.Scenes;

namespace Trials.Game.Levels.KickFight;

/// <summary>The kick fight's own clips: the thud of a landed kick and the bell when a fighter goes down.</summary>
public static class KickSounds
{
    public const string Thud = "kick_thud";
    public const string Bell = "knockout_bell";

    public static readonly SoundRecipe[] Recipes =
    {
        new(Thud, MakeThud, 0.85f),
        new(Bell, MakeBell, 0.7f),
    };

    /// <summary>A padded blow: a low drop in pitch under a short slap of noise.</summary>
    static float[] MakeThud()
    {
        var s = Synth.Silence(0.3f);
        Synth.AddSweep(s, 0f, 0.16f, 150f, 55f, 0.9f);
        Synth.AddNoise(s, 0f, 0.06f, 0.6f, 40f, 0.55f, 61);
        Synth.AddTone(s, 0f, 0.12f, 95f, 0.4f, Wave.Sine, 18f);
        return s;
    }

    /// <summary>A ring bell struck once: two bright partials that ring out.</summary>
    static float[] MakeBell()
    {
        var s = Synth.Silence(1.4f);
        Synth.AddTone(s, 0f, 1.4f, 1318.5f, 0.5f, Wave.Sine, 2.2f);
        Synth.AddTone(s, 0f, 1.2f, 3296f, 0.2f, Wave.Sine, 4f);
        Synth.AddTone(s, 0f, 0.9f, 2093f, 0.25f, Wave.Triangle, 3.5f);
        return s;
    }
}
