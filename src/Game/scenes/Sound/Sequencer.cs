using System.Globalization;

namespace Trials.Game.Scenes.Sound;

/// <summary>
/// Plays lines of notes written as text, e.g. "C5 E5:0.5 G#5:2 - | A4": each token a pitch or "-" for a rest,
/// then a length in beats (1 when left out); "|" marks bars for the reader and is skipped.
/// </summary>
static class Sequencer
{
    const float Gate = 0.9f;

    /// <summary>A silent buffer of whole 4/4 bars, so a loop of it lands on the beat.</summary>
    public static float[] Bars(int bars, float bpm) => new float[(int)MathF.Round(bars * 4 * 60f / bpm * AudioClip.SampleRate)];

    public static void Play(float[] into, float bpm, string line, float volume, Wave wave = Wave.Sine, float decay = 2f, float startBeat = 0f, int transpose = 0)
    {
        float beat = 60f / bpm;
        float at = startBeat;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            int colon = token.IndexOf(':');
            string pitch = colon < 0 ? token : token[..colon];
            float beats = colon < 0 ? 1f : float.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            if (pitch != "-")
                Synth.AddTone(into, at * beat, beats * beat * Gate, Frequency(pitch) * MathF.Pow(2f, transpose / 12f), volume, wave, decay);
            at += beats;
        }
    }

    /// <summary>Calls <paramref name="hit"/> at each 'x' of a pattern of sixteenth notes, repeated over the whole buffer.</summary>
    public static void Pattern(float[] into, float bpm, string steps, Action<float> hit)
    {
        float step = 60f / bpm / 4f;
        int total = (int)(into.Length / (step * AudioClip.SampleRate) + 0.5f);
        for (int i = 0; i < total; i++)
            if (steps[i % steps.Length] == 'x') hit(i * step);
    }

    /// <summary>The frequency of a pitch such as "A4", "C#5" or "Bb2".</summary>
    public static float Frequency(string pitch)
    {
        int semitone = pitch[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"\"{pitch}\" is not a pitch."),
        };
        int i = 1;
        if (pitch[i] == '#') { semitone++; i++; }
        else if (pitch[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(pitch[i..], CultureInfo.InvariantCulture);
        return Synth.Note((octave - 4) * 12 + semitone - 9);
    }
}
