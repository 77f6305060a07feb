using Trials.Game.Scenes;
using Trials.Game.Scenes.Sound;

namespace Trials.Game.Levels.DollRun;

/// <summary>The doll-run level's own sounds: her song while she sings and her scan as she watches.</summary>
static class Level1Sounds
{
    public static readonly SoundRecipe[] Recipes =
    {
        new("enem", DollChant, 0.7f) { Caption = "♪ the doll sings with her back turned ♪" },
        new("search", Search, 0.7f) { Caption = "[a low hum: the doll is watching]" },
    };

    /// <summary>The names the doll plays through the sound manager.</summary>
    public static readonly ManagedSound[] Managed = { new("enem", 1f), new("search", 0.8f) };

    /// <summary>The doll's song: a nursery-rhyme phrase in G major on a breathy voice, about four seconds at pitch 1.</summary>
    static float[] DollChant()
    {
        const float bpm = 132f;
        var s = Synth.Silence(4.3f);
        const string tune = "G5 G5:0.5 E5:0.5 A5 G5 | E5:0.5 D5:0.5 E5 G5:2 | B5 A5:0.5 G5:0.5 E5 D5:1.5";
        Sequencer.Play(s, bpm, tune, 0.45f, Wave.Triangle, decay: 1.2f);
        Sequencer.Play(s, bpm, tune, 0.15f, Wave.Sine, decay: 1.6f, transpose: -12);
        Synth.AddNoise(s, 0f, 4.2f, 0.04f, 0.2f, 0.85f, 23);
        return s;
    }

    /// <summary>The doll's scan while she watches: a low hum with a slow sweep back and forth.</summary>
    static float[] Search()
    {
        var s = Synth.Silence(1.6f);
        Synth.AddTone(s, 0f, 1.6f, 110f, 0.35f, Wave.Saw, 0.6f);
        Synth.AddSweep(s, 0f, 0.8f, 600f, 1300f, 0.4f);
        Synth.AddSweep(s, 0.8f, 0.8f, 1300f, 600f, 0.4f);
        return s;
    }
}
