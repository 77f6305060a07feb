/*
 * Checks clip encoding and the choice of pictures folder on real files. xUnit makes a new instance
 * for each test case, so each has a folder name of its own; only the name is chosen up front, and
 * Dispose deletes whatever was made there. The folder test passes in a fixed environment and home
 * directory, so the machine's own settings play no part.
 */
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using Trials.Desktop.Clips;

namespace Trials.Desktop.Tests.Clips;

public sealed class ClipTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), $"trials-clips-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Encode_SomeFrames_WritesALoopingGifUnderANameNotYetTaken()
    {
        const int w = 8, h = 6;
        // Frame i holds 8 * 6 * 4 = 192 bytes, all of them i * 50, so the five differ: 0, 50, 100,
        // 150, 200.
        var frames = Enumerable.Range(0, 5).Select(i => Enumerable.Repeat((byte)(i * 50), w * h * 4).ToArray()).ToArray();

        string first = ClipJob.Encode(frames, w, h, folder, "clip.gif");
        string second = ClipJob.Encode(frames, w, h, folder, "clip.gif");

        Assert.Equal(["clip-2.gif", "clip.gif"], Directory.GetFiles(folder).Select(f => Path.GetFileName(f)!).Order().ToArray());
        Assert.NotEqual(first, second);
        using var gif = Image.Load(first);
        Assert.True((gif.Frames.Count, gif.Width, gif.Height, gif.Metadata.GetGifMetadata().RepeatCount) == (5, w, h, (ushort)0), "five frames, looping for ever");
    }

    [Theory]
    [InlineData("/pics/set", null, "/pics/set")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ana/Bilder")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ana/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$(rm -rf ~)/x\"", "/home/ana/Pictures")]
    [InlineData("relative/dir", null, "/home/ana/Pictures")]
    [InlineData(null, null, "/home/ana/Pictures")]
    public void Find_OnLinux_TakesTheXdgPicturesDirectoryOrPictures(string? variable, string? userDirs, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(folder);
        // XDG_CONFIG_HOME below points here; with null no file is written, so only the variable or
        // the default is left.
        if (userDirs != null) File.WriteAllText(Path.Combine(folder, "user-dirs.dirs"), "# written by xdg-user-dirs-update\n" + userDirs + "\n");
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = variable, ["XDG_CONFIG_HOME"] = folder };
        Assert.Equal(expected, PicturesFolder.Find(n => env.GetValueOrDefault(n), "/home/ana"));
    }
}
