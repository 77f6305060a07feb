/*
 * Renders each tune into a float array: a method allocates the buffer, then Sequencer and the drum
 * helpers layer one voice after another into it, at times worked out from the tune's bpm. Nothing
 * is kept between calls, so each call builds its samples afresh. The voices of a tune must share
 * one bpm and add up to the same number of beats, because bar marks are skipped and nothing checks
 * the sums. SoundBank normalises the clips it makes, so the volumes here set the balance between
 * voices rather than the final loudness.
 */
namespace Trials.Game.Scenes.Sound;

/// <summary>The game's own tunes: menu and run music, the doll's song and the win fanfare.</summary>
static class Melodies
{
    /// <summary>Bright and bouncy, C major, eight bars that lead back into the first.</summary>
    public static float[] Menu()
    {
        const float bpm = 124f;
        // Eight bars are 32 beats, about 15.48 seconds at 124 bpm; the lead, bass and chords must
        // each fill 32 beats to stay in step.
        var s = Sequencer.Bars(8, bpm);
        Sequencer.Play(s, bpm,
            "E5:0.5 G5:0.5 C6 B5:0.5 G5:0.5 E5 | A5 C6:0.5 A5:0.5 E5 - | F5:0.5 A5:0.5 C6 D6:0.5 C6:0.5 A5 | B5:1.5 A5:0.5 G5 D5 | " +
            "E5:0.5 G5:0.5 C6 E6:0.5 D6:0.5 C6 | B5 G5:0.5 B5:0.5 E6 - | F5:0.5 E5:0.5 F5:0.5 A5:0.5 G5:0.5 F5:0.5 D5 | C5:2 - G4:0.5 -:0.5",
            0.22f, Wave.Square, decay: 2.5f);
        Sequencer.Play(s, bpm,
            "C3 G3 C3 G3 | A2 E3 A2 E3 | F2 C3 F2 C3 | G2 D3 G2 D3 | C3 G3 C3 G3 | E3 B2 E3 B2 | F2 C3 G2 D3 | C3 G3 C3 -",
            0.5f, Wave.Triangle, decay: 3f);
        string[] chords = { "C4 E4 G4", "A3 C4 E4", "F3 A3 C4", "G3 B3 D4", "C4 E4 G4", "E3 G3 B3", "F3 A3 C4", "C4 E4 G4" };
        OffBeats(s, bpm, chords, 0.12f);
        // Sixteen steps make one bar, so the kick falls on beats 1 and 3, and Pattern repeats it
        // to the buffer's end.
        Sequencer.Pattern(s, bpm, "x.......x.......", t => Kick(s, t, 0.6f));
        Sequencer.Pattern(s, bpm, "....x.......x...", t => Snare(s, t, 0.25f));
        Sequencer.Pattern(s, bpm, "..x...x...x...x.", t => Hat(s, t, 0.12f));
        return s;
    }

    /// <summary>Driving and uneasy, A minor over a pulsing bass, six bars.</summary>
    public static float[] Run()
    {
        const float bpm = 144f;
        var s = Sequencer.Bars(6, bpm);
        Sequencer.Play(s, bpm,
            "E5:1.5 F5:0.5 E5 - | E5:0.5 F5:0.5 G5:0.5 F5:0.5 E5 - | F5:1.5 G5:0.5 A5 - | G#5 B5:0.5 G#5:0.5 E5 - | " +
            "D5:0.5 F5:0.5 A5 G5:0.5 F5:0.5 E5 | G#4 B4 D5 -",
            0.16f, Wave.Square, decay: 3f);
        // One root per bar, six to match the buffer; a bar added there needs a root here.
        string bass = string.Join(" | ", new[] { "A2", "A2", "F2", "E2", "D2", "E2" }.Select(Pulse));
        Sequencer.Play(s, bpm, bass, 0.3f, Wave.Saw, decay: 9f);
        Sequencer.Pattern(s, bpm, "x...x...x...x...", t => Kick(s, t, 0.7f));
        Sequencer.Pattern(s, bpm, "....x.......x...", t => Snare(s, t, 0.3f));
        Sequencer.Pattern(s, bpm, "..x...x...x...xx", t => Hat(s, t, 0.1f));
        return s;
    }

    /// <summary>The doll's sing-song while she faces away: a lilting D minor phrase on a music-box voice.</summary>
    public static float[] DollSong()
    {
        const float bpm = 100f;
        // The phrase's eight beats take 4.8 seconds at 100 bpm, so 0.3 seconds are left after it.
        var s = Synth.Silence(5.1f);
        const string tune = "D5:0.5 F5:0.5 A5 G5:0.5 F5:0.5 E5 | F5:0.5 E5:0.5 D5:0.5 C#5:0.5 D5:2";
        Sequencer.Play(s, bpm, tune, 0.5f, Wave.Sine, decay: 1.5f);
        Sequencer.Play(s, bpm, tune, 0.12f, Wave.Triangle, decay: 3f, transpose: 12);
        Sequencer.Play(s, bpm, "D3:2 A2:2 | Bb2:2 D3:2", 0.3f, Wave.Sine, decay: 1f);
        return s;
    }

    /// <summary>
    /// Four eighths lead into a held chord: the harmony lines rest for two beats, so E5 and G4 join
    /// the C6 at 2 * 60 / 160 = 0.75 seconds, where the snare also lands.
    /// </summary>
    public static float[] Win()
    {
        const float bpm = 160f;
        var s = Synth.Silence(2.3f);
        Sequencer.Play(s, bpm, "C5:0.5 G5:0.5 F5:0.5 A5:0.5 C6:3", 0.35f, Wave.Square, decay: 1.5f);
        Sequencer.Play(s, bpm, "-:2 E5:3", 0.25f, Wave.Triangle, decay: 1.2f);
        Sequencer.Play(s, bpm, "-:2 G4:3", 0.25f, Wave.Triangle, decay: 1.2f);
        Sequencer.Play(s, bpm, "C3:0.5 - -:0.5 C3:3", 0.4f, Wave.Triangle, decay: 1.5f);
        Kick(s, 0f, 0.5f);
        Snare(s, 2 * 60f / bpm, 0.4f);
        return s;
    }

    // The chord of each bar picked out on the off-beats, the lift that makes it skip.
    static void OffBeats(float[] into, float bpm, string[] chords, float volume)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var notes = chords[bar].Split(' ');
            // Needs three notes per chord: "C4 E4 G4" sounds C4, E4, G4, E4 at beats 0.5, 1.5, 2.5
            // and 3.5 of its bar.
            string line = $"-:0.5 {notes[0]}:0.5 -:0.5 {notes[1]}:0.5 -:0.5 {notes[2]}:0.5 -:0.5 {notes[1]}:0.5";
            Sequencer.Play(into, bpm, line, volume, Wave.Triangle, decay: 6f, startBeat: bar * 4);
        }
    }

    // Eighths on the root with an octave jump, one bar.
    static string Pulse(string root)
    {
        // Raises the final octave digit by one, so "A2" gives "A3"; a root ending in 9 would yield
        // a character Frequency cannot parse.
        string up = root[..^1] + (char)(root[^1] + 1);
        return $"{root}:0.5 {root}:0.5 {up}:0.5 {root}:0.5 {root}:0.5 {root}:0.5 {up}:0.5 {root}:0.5";
    }

    static void Kick(float[] into, float at, float volume) => Synth.AddSweep(into, at, 0.16f, 140f, 42f, volume);

    static void Snare(float[] into, float at, float volume)
    {
        Synth.AddNoise(into, at, 0.18f, volume, 38f, 0.35f, 5);
        Synth.AddTone(into, at, 0.08f, 190f, volume * 0.6f, Wave.Triangle, 30f);
    }

    static void Hat(float[] into, float at, float volume) => Synth.AddNoise(into, at, 0.05f, volume, 140f, 0f, 6);
}
