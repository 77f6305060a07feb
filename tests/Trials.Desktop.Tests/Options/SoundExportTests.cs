/*
 * Runs the program's Main inside the test process with --export-sounds and checks the exit status,
 * the console text and the files written. ReadWav verifies each file's header and hands back its
 * samples, which are then compared with the clip in SoundBank and measured for loudness.
 */
using System.Buffers.Binary;
using Trials.Desktop.Tests.Hosting;
using Trials.Game.Scenes.Sound;

namespace Trials.Desktop.Tests.Options;

/// <summary>
/// The console belongs to the whole process, so tests that capture it share a collection, which
/// xUnit runs one at a time.
/// </summary>
[Collection(ConsoleCapture.Name)]
public sealed class SoundExportTests
{
    /// <summary>The samples of a 16-bit mono PCM WAV file at 44.1 kHz, or a failed assertion saying what is wrong with it.</summary>
    static short[] ReadWav(string file)
    {
        var b = File.ReadAllBytes(file);
        string name = Path.GetFileName(file);
        Assert.True(b.Length >= 44 && b.AsSpan(0, 4).SequenceEqual("RIFF"u8) && b.AsSpan(8, 8).SequenceEqual("WAVEfmt "u8), $"{name} is no WAV file");
        // The RIFF size counts all that follows the first eight bytes.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        var format = (BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        // In order: format 1 for plain PCM, one channel, the sample rate, and the bits per sample.
        Assert.Equal(((short)1, (short)1, 44100, (short)16), format);
        Assert.True(b.AsSpan(36, 4).SequenceEqual("data"u8), $"{name} has no data chunk where it should");
        int bytes = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40));
        // The sample data must run to the end of the file, with no chunk after it. Each sample
        // takes two bytes, hence half as many samples.
        Assert.Equal(b.Length - 44, bytes);
        var samples = new short[bytes / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i));
        return samples;
    }

    [Fact]
    public void ExportSounds_WritesEveryClipAsAWavFile_DistinctAudibleAndUnclipped_ThenExits()
    {
        // Neither folder level exists yet, so the export must create both. Cleaning up removes the
        // parent, which carries the unique name.
        string folder = Path.Combine(Path.GetTempPath(), "trials-sounds-" + Guid.NewGuid().ToString("N"), "new folder");
        try
        {
            int status = -1;
            // The scene does not exist, so status 0 with an empty error text shows that the export
            // does not depend on loading it.
            var (output, error) = ConsoleCapture.Run(() => status = Program.Main(["--export-sounds", folder, "--scene", "NoSuchScene"]));
            Assert.Equal(0, status);
            Assert.Equal("", error);
            Assert.Contains($"{SoundBank.Names.Count} sounds written", output);

            var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray();
            // Both sides are sorted because a directory listing comes in no promised order.
            Assert.Equal(SoundBank.Names.Select(n => n + ".wav").Order(), files);
            var seen = new Dictionary<string, string>();
            foreach (var name in SoundBank.Names)
            {
                var samples = ReadWav(Path.Combine(folder, name + ".wav"));
                Assert.Equal(SoundBank.Clip(name)!.Pcm.Length, samples.Length);
                // Widened to int because Math.Abs throws on the short -32768; as an int it gives
                // 32768, which fails the clipping check below.
                int peak = samples.Max(s => Math.Abs((int)s));
                // The peak must be above 6553, a fifth of full scale.
                Assert.True(peak > short.MaxValue / 5, $"{name} is all but silent (peak {peak})");
                Assert.True(peak < short.MaxValue, $"{name} clips (peak {peak})");
                // Hashing the whole file finds two names that were given the same sound, and the
                // map tells which name had it first.
                string key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(Path.Combine(folder, name + ".wav"))));
                Assert.False(seen.TryGetValue(key, out var twin), $"{name} is the same file as {twin}");
                seen[key] = name;
            }
        }
        finally
        {
            var root = Path.GetDirectoryName(folder)!;
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void ExportSounds_IntoAFile_SaysWhyAndFails()
    {
        // This call creates the file empty, so a length of 0 at the end shows that the failed
        // export wrote nothing into it.
        string file = Path.GetTempFileName();
        try
        {
            int status = -1;
            var (_, error) = ConsoleCapture.Run(() => status = Program.Main(["--export-sounds", file]));
            Assert.Equal(1, status);
            Assert.Contains("could not be written", error);
            Assert.Equal(0, new FileInfo(file).Length);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
