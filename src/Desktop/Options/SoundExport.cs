using System.Globalization;
using Trials.Game.Scenes.Sound;
using Trials.Platform.Audio;

namespace Trials.Desktop.Options;

/// <summary>Writes every clip of the sound bank to a folder as WAV files, so the sounds can be judged on a machine without a sound device.</summary>
static class SoundExport
{
    /// <summary>Writes the files and a line on each; 0 when all were written, 1 with the reason when the folder cannot take them.</summary>
    public static int Run(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var name in SoundBank.Names)
            {
                var clip = SoundBank.Clip(name)!;
                string file = Path.Combine(folder, name + ".wav");
                File.WriteAllBytes(file, WavFile.Bytes(clip));
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name + ".wav",-20} {clip.Length,6:0.00} s   peak {Decibels(Peak(clip)),6:0.0} dBFS   level {Decibels(Rms(clip)),6:0.0} dBFS"));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"PlaygroundTrials: the sounds could not be written to '{folder}': {e.Message}");
            return 1;
        }
        output.WriteLine($"{SoundBank.Names.Count} sounds written to {Path.GetFullPath(folder)}");
        return 0;
    }

    static float Peak(AudioClip clip)
    {
        float peak = 0f;
        for (int i = 0; i < clip.Pcm.Length; i++) peak = MathF.Max(peak, MathF.Abs(clip.Sample(i)));
        return peak;
    }

    static float Rms(AudioClip clip)
    {
        double sum = 0;
        for (int i = 0; i < clip.Pcm.Length; i++) sum += clip.Sample(i) * clip.Sample(i);
        return clip.Pcm.Length == 0 ? 0f : (float)Math.Sqrt(sum / clip.Pcm.Length);
    }

    static float Decibels(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-6f));
}
