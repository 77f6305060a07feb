using Trials.Game.Scenes;

namespace Trials.Game.Levels.Candy;

/// <summary>The candy level's own clips: the needle's scratch, the snap of a carved piece, the crack of a broken candy.</summary>
static class CandySounds
{
    public const string Scratch = "candy_scratch", Snap = "candy_snap", Crack = "candy_crack";

    public static readonly SoundRecipe[] Recipes =
    [
        new(Scratch, MakeScratch, 0.5f, Loop: true),
        new(Snap, MakeSnap, 0.8f),
        new(Crack, MakeCrack, 0.9f),
    ];

    /// <summary>A dry scraping in quick strokes; one second that meets itself.</summary>
    static float[] MakeScratch()
    {
        var s = Synth.Silence(1f);
        Synth.AddNoise(s, 0f, 1f, 0.6f, 0f, 0.2f, 61);
        int n = s.Length;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            // Eight strokes a second, each from silence to silence, so the loop has no seam.
            float stroke = MathF.Sin(t * 8f * MathF.PI);
            s[i] *= stroke * stroke;
        }
        return s;
    }

    /// <summary>A short brittle snap: a click and a quick hiss.</summary>
    static float[] MakeSnap()
    {
        var s = Synth.Silence(0.25f);
        Synth.AddNoise(s, 0f, 0.25f, 1f, 40f, 0.05f, 62);
        Synth.AddTone(s, 0f, 0.05f, 1800f, 0.4f, Wave.Square, 60f);
        Synth.AddNoise(s, 0.03f, 0.1f, 0.5f, 60f, 0.3f, 63);
        return s;
    }

    /// <summary>The candy giving way: three quick cracks, the last the loudest, and crumbs falling.</summary>
    static float[] MakeCrack()
    {
        var s = Synth.Silence(0.9f);
        float[] at = [0f, 0.07f, 0.16f];
        for (int i = 0; i < at.Length; i++) Synth.AddNoise(s, at[i], 0.3f, 0.5f + i * 0.25f, 30f, 0.1f, 64 + i);
        Synth.AddSweep(s, 0.16f, 0.25f, 500f, 120f, 0.5f);
        Synth.AddNoise(s, 0.25f, 0.6f, 0.15f, 6f, 0.5f, 68);
        return s;
    }
}
