using Trials.Game.Scenes;

namespace Trials.Game.Levels.FinalFight;

/// <summary>The final fight's own sounds: the gong that opens the fight and the thud of a kick that lands.</summary>
static class FinalSounds
{
    public const string Gong = "final_gong";
    public const string Thud = "final_thud";

    public static readonly SoundRecipe[] Recipes =
    [
        new(Gong, MakeGong, 0.8f) { Caption = "[gong: the fight begins]" },
        new(Thud, MakeThud, 0.9f),
    ];

    public static readonly ManagedSound[] Managed = [new(Gong, 0.8f), new(Thud, 0.9f)];

    /// <summary>A struck gong: a soft mallet hit, then inharmonic partials humming away over three seconds.</summary>
    static float[] MakeGong()
    {
        var s = Synth.Silence(3.2f);
        Synth.AddNoise(s, 0f, 0.05f, 0.35f, 60f, 0.6f, 71);
        float[] partials = { 1f, 1.48f, 2.02f, 2.63f, 3.4f };
        float[] weights = { 0.55f, 0.35f, 0.3f, 0.18f, 0.12f };
        for (int i = 0; i < partials.Length; i++)
            Synth.AddTone(s, 0f, 3.2f, 98f * partials[i], weights[i], Wave.Sine, 0.9f + i * 0.45f);
        Synth.AddSweep(s, 0f, 0.6f, 240f, 196f, 0.15f);
        return s;
    }

    /// <summary>A dull body blow: a low drop in pitch under a short muffled slap.</summary>
    static float[] MakeThud()
    {
        var s = Synth.Silence(0.3f);
        Synth.AddSweep(s, 0f, 0.16f, 170f, 48f, 0.9f);
        Synth.AddNoise(s, 0f, 0.06f, 0.6f, 50f, 0.75f, 72);
        Synth.AddTone(s, 0f, 0.1f, 95f, 0.4f, Wave.Sine, 30f);
        return s;
    }
}
