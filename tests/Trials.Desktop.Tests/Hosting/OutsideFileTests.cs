/*
 * Runs the writers of saves, settings and replays, and the reader of the deployment file, against
 * a temporary folder in awkward states. Each test case gets a fresh instance with its own folder,
 * a file outside it and a list of reports. The writer tests look at what is on disk afterwards,
 * the reader test at the settings returned, the one report and the memory used. Symbolic links,
 * mkfifo and /dev/zero tie several cases to a Unix-like system.
 */
using System.Diagnostics;
using Trials.Desktop.Hosting;
using Trials.Desktop.Settings;
using Trials.Game.Scenes;
using Trials.Platform.Diagnostics;
using Trials.Platform.Hosting;
using Trials.Platform.Preferences;
using Trials.Platform.Replays;
using Trials.Platform.Services;

namespace Trials.Desktop.Tests.Hosting;

/// <summary>What the game writes stays in its folder, and what it reads from outside is read only when it is a file of a sane size.</summary>
public sealed class OutsideFileTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "trials-outside-" + Guid.NewGuid().ToString("N"));
    readonly string elsewhere = Path.Combine(Path.GetTempPath(), "trials-elsewhere-" + Guid.NewGuid().ToString("N"));
    readonly List<string> reports = new();

    public OutsideFileTests()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(elsewhere, "not the game's");
    }

    public void Dispose()
    {
        Directory.Delete(dir, recursive: true);
        File.Delete(elsewhere);
    }

    /// <summary>
    /// Records 40 frames of Level1 with seed 1. The recorder is attached before the level loads, so
    /// that it is in place from the run's first frame.
    /// </summary>
    static Replay ShortRun()
    {
        var scenes = GameScenes.Create();
        var host = new TestHost(scenes, 1);
        var recorder = new ReplayRecorder(scenes);
        host.Engine.Recorder = recorder;
        host.Load("Level1");
        host.Frames(40);
        return recorder.Current()!;
    }

    [Theory]
    [InlineData("save")]
    [InlineData("settings")]
    [InlineData("replay")]
    public void Writer_WithALinkPlantedAtItsTemporary_WritesInItsFolderAndLeavesTheTargetAlone(string writer)
    {
        string target = writer switch
        {
            "save" => Path.Combine(dir, FilePreferenceStore.FileName),
            "settings" => Path.Combine(dir, PlayerSettingsFile.FileName),
            _ => Path.Combine(dir, "run" + ReplayFile.Extension),
        };
        // Only the save writer needs an open store; using accepts null for the others. It stays
        // open until the test ends, so the asserts see what Flush wrote and not what Dispose might
        // add.
        using var store = writer == "save" ? new FilePreferenceStore(dir, reports.Add) : null;
        // Planted while the game runs, after the store has cleared its leftovers.
        File.CreateSymbolicLink(target + ".tmp", elsewhere);
        switch (writer)
        {
            case "save":
                store!.SetInt("Coins", 5);
                store.Flush();
                break;
            case "settings":
                PlayerSettingsFile.Save(dir, PlayerSettings.Default, reports.Add);
                break;
            default:
                ReplayFile.Write(target, ShortRun());
                break;
        }
        Assert.Equal("not the game's", File.ReadAllText(elsewhere));
        // A null LinkTarget shows that the planted link was not itself moved into place under the
        // target's name.
        Assert.True(new FileInfo(target).LinkTarget == null && new FileInfo(target).Length > 0, "the file itself is written in its folder");
        Assert.False(Path.Exists(target + ".tmp"), "and no temporary is left");
        Assert.Empty(reports);
    }

    [Fact]
    public void ReplayFolder_ClearsTemporariesLeftByAKilledWrite()
    {
        var folder = new ReplayFolder(dir, new DevLog());
        Directory.CreateDirectory(folder.Path);
        // Planted after the ReplayFolder was made, so it has to be Save that clears it.
        string stale = Path.Combine(folder.Path, "20270101-000000-000-Level1" + ReplayFile.Extension + ".tmp");
        File.WriteAllBytes(stale, []);
        folder.Save(ShortRun());
        Assert.False(File.Exists(stale));
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void ReplayWrite_ThatFails_LeavesNoTemporaryBehind()
    {
        // A folder where the file should go fails the last step, as a full disk fails an earlier one.
        string target = Path.Combine(dir, "run" + ReplayFile.Extension);
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "mine"), "");
        Assert.ThrowsAny<IOException>(() => ReplayFile.Write(target, ShortRun()));
        Assert.False(Path.Exists(target + ".tmp"));
    }

    public static TheoryData<string> NotDeployments => new() { "pipe", "endless device", "huge", "folder" };

    [Theory(Timeout = 20_000)]
    [MemberData(nameof(NotDeployments))]
    public async Task DeploymentFile_ThatIsNoOrdinaryFileOrHuge_IsRefusedAtOnceWithEverythingOff(string kind)
    {
        string path = Path.Combine(dir, DeploymentSettings.FileName);
        switch (kind)
        {
            case "pipe":
                // Opening a pipe for reading blocks until something opens it for writing, and
                // nothing here does.
                using (var mkfifo = Process.Start("mkfifo", path)!) await mkfifo.WaitForExitAsync();
                break;
            case "endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "huge":
                // SetLength gives the file 300 * 1,048,576 = 314,572,800 bytes without the test
                // writing any content.
                using (var huge = File.Create(path)) huge.SetLength(300L << 20);
                break;
            default: Directory.CreateDirectory(path); break;
        }
        // Load is synchronous and could block for good on the pipe; on a pool thread it leaves the
        // test awaiting, so the timeout can still fail it. The allocation counter is per thread,
        // so both readings are taken inside the same delegate.
        var (settings, allocated) = await Task.Run(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var read = SettingsFile.Load(dir, reports.Add);
            return (read, GC.GetAllocatedBytesForCurrentThread() - before);
        });
        Assert.Equal(DeploymentSettings.None, settings);
        Assert.True(reports.Count == 1 && reports[0].Contains(DeploymentSettings.FileName) && reports[0].Contains("off"), string.Join(" | ", reports));
        Assert.True(allocated < 16 << 20, $"nothing of it was read into memory ({allocated} bytes)");
    }
}
