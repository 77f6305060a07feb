/*
 * Builds two sound clips in code, a looping tune and a short whistle, and lists them as recipes.
 * Each recipe pairs a clip's name with the method that makes its samples. Both methods start from
 * a buffer of fixed length, mix one voice after another into it in place and return it.
 */
using Trials.Game.Scenes;
using Trials.Game.Scenes.Sound;

namespace Trials.Game.Missions;

/// <summary>The missions' own clips: the sneaking music and a guard's alarm whistle.</summary>
public static class MissionSounds
{
    public const string Music = "mission_music";
    public const string Alert = "guard_alert";

    public static readonly SoundRecipe[] Recipes =
    {
        new(Music, MakeMusic, SoundBank.MusicPeak, Loop: true),
        new(Alert, MakeAlert, 0.85f),
    };

    /// <summary>Tiptoe music in D minor: a plucked bass walking under a muted melody, a brush on the off-beats, eight bars.</summary>
    static float[] MakeMusic()
    {
        const float bpm = 108f;
        var s = Sequencer.Bars(8, bpm);
        // Each bar adds up to four beats, eight notes and rests of half a beat, so eight bars at
        // 108 bpm last about 17.8 seconds. An edit must keep that sum, or the bass drifts from the
        // melody and the loop.
        Sequencer.Play(s, bpm,
            "D2:0.5 -:0.5 A2:0.5 -:0.5 D3:0.5 -:0.5 A2:0.5 -:0.5 | D2:0.5 -:0.5 A2:0.5 -:0.5 C3:0.5 -:0.5 A2:0.5 -:0.5 | " +
            "Bb1:0.5 -:0.5 F2:0.5 -:0.5 Bb2:0.5 -:0.5 F2:0.5 -:0.5 | A1:0.5 -:0.5 E2:0.5 -:0.5 A2:0.5 -:0.5 C#3:0.5 -:0.5 | " +
            "D2:0.5 -:0.5 A2:0.5 -:0.5 D3:0.5 -:0.5 A2:0.5 -:0.5 | G1:0.5 -:0.5 D2:0.5 -:0.5 G2:0.5 -:0.5 Bb2:0.5 -:0.5 | " +
            "A1:0.5 -:0.5 E2:0.5 -:0.5 G2:0.5 -:0.5 E2:0.5 -:0.5 | A1:0.5 -:0.5 C#2:0.5 -:0.5 E2:0.5 -:0.5 A2:0.5 -:0.5",
            0.5f, Wave.Triangle, decay: 7f);
        // A note with no length counts as one beat: 1.5 + 0.5 + 1 + 1 fills the sixth bar.
        Sequencer.Play(s, bpm,
            "-:2 A4:0.5 -:0.5 F4:0.5 E4:0.5 | D4:1.5 -:0.5 -:2 | -:2 F4:0.5 -:0.5 G4:0.5 A4:0.5 | E4:2 -:2 | " +
            "-:2 A4:0.5 -:0.5 D5:0.5 C5:0.5 | Bb4:1.5 A4:0.5 G4 - | A4:0.5 -:0.5 G4:0.5 -:0.5 E4 C#4 | D4:2 -:2",
            0.16f, Wave.Square, decay: 6f);
        Sequencer.Pattern(s, bpm, "..x...x...x...x.", t => Synth.AddNoise(s, t, 0.06f, 0.08f, 90f, 0.3f, 17));
        Sequencer.Pattern(s, bpm, "x.......x.......", t => Synth.AddSweep(s, t, 0.12f, 110f, 45f, 0.35f));
        return s;
    }

    /// <summary>A referee's two-note whistle, trilled: a guard has seen you.</summary>
    static float[] MakeAlert()
    {
        var s = Synth.Silence(0.6f);
        for (int i = 0; i < 6; i++)
        {
            // Chirps start 0.045 s apart but last 0.05 s, so neighbours overlap slightly; the
            // sixth ends at 0.275 s, just before the held note at 0.3 s.
            float at = i * 0.045f;
            Synth.AddTone(s, at, 0.05f, i % 2 == 0 ? 2350f : 2650f, 0.35f, Wave.Sine, 4f);
        }
        Synth.AddTone(s, 0.3f, 0.26f, 2500f, 0.4f, Wave.Sine, 6f);
        Synth.AddNoise(s, 0f, 0.5f, 0.08f, 8f, 0.2f, 23);
        return s;
    }
}
