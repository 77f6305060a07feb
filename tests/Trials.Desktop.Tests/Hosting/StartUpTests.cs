/*
 * Starts the save probe and the game as child processes on a temporary folder, then reads the save
 * back in this process. The probe is given key and value pairs and prints "ready" once it has the
 * folder; a test then kills it, signals it or closes its input. Children are ended before
 * OpenHere, since a folder in use turns a second copy away. Waiting for "ready" fixes the order of
 * events without sleeping.
 */
using Trials.Platform.Preferences;

namespace Trials.Desktop.Tests.Hosting;

/// <summary>The game's start on its save folder, in processes of their own that are killed or turned away.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// A process ended by a signal reports 128 plus the signal's number, here 137 for SIGKILL.
    /// </summary>
    const int KilledBySignal9 = 128 + 9;
    const string Probe = "Trials.SaveProbe";

    readonly string dir = Path.Combine(Path.GetTempPath(), "trials-start-" + Guid.NewGuid().ToString("N"));

    public StartUpTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    string SavePath => Path.Combine(dir, FilePreferenceStore.FileName);
    string[] AsideFiles => Directory.GetFiles(dir, FilePreferenceStore.FileName + ".damaged-*");

    Child Start(params string[] pairs) => new(Probe, [dir, .. pairs]);

    FilePreferenceStore OpenHere() => new(dir, _ => { });

    [Fact]
    public void DamagedSave_KilledBeforeTheFirstFrame_StartsNextTimeFromWhatWasRecovered()
    {
        // A header and value-tab-key lines; the store has to take this file as damaged, recover
        // the three values and set one copy aside.
        File.WriteAllText(SavePath, "PlaygroundTrials save 1\n15000\tCoins\n3\tLevelsNew\n1\tKarakter2\n");

        using (var first = Start())
        {
            Assert.True(first.Ready(), "the first start opened the save");
            Assert.Equal(KilledBySignal9, first.Kill());
        }

        using var next = OpenHere();
        Assert.Equal((15000, 3, 1), (next.GetInt("Coins"), next.GetInt("LevelsNew"), next.GetInt("Karakter2")));
        Assert.Single(AsideFiles);
    }

    [Fact]
    public void SecondCopyOnOneFolder_IsTurnedAwayPlainly_AndAKilledFirstCopyFreesTheFolder()
    {
        using (var first = Start("Coins", "50000"))
        {
            Assert.True(first.Ready(), "the first copy started");
            using (var second = Start("Coins", "0"))
            {
                var (status, output, error) = second.Finish();
                Assert.Equal(1, status);
                Assert.DoesNotContain("ready", output);
                Assert.Contains("already running", error);
            }
            // Checked while the first copy still runs: its value is on disk by the time it is
            // ready, and the refused copy's 0 has not replaced it.
            Assert.Contains("50000\tCoins\n", File.ReadAllText(SavePath));
            Assert.Equal(KilledBySignal9, first.Kill());
        }

        // Dispose kills this copy right after it is ready, so Karakter3 has to be saved by then.
        using (var third = Start("Karakter3", "1"))
            Assert.True(third.Ready(), "a copy started after the first was killed gets the folder");
        using var after = OpenHere();
        Assert.Equal((50000, 1), (after.GetInt("Coins"), after.GetInt("Karakter3")));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void ShutdownSignal_LeavesThroughTheShutdownPath(string signal)
    {
        using var probe = Start("Coins", "30");
        Assert.True(probe.Ready());
        using (var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, probe.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!) kill.WaitForExit();
        // Read before its input is closed, which would end it too.
        Assert.True(probe.Ready("left on a signal"));
        Assert.Equal(0, probe.Finish().Status);
        using var after = OpenHere();
        Assert.Equal(30, after.GetInt("Coins"));
    }

    [Fact]
    public void NoDisplay_SaysSoAndExits_LeavingTheSaveUntouched()
    {
        const string damaged = "PlaygroundTrials save 1\n700\tCoins\n";
        File.WriteAllText(SavePath, damaged);

        using var game = new Child("PlaygroundTrials", ["--data-dir", dir, "--frames", "5"], env =>
        {
            // With neither variable the child finds no X11 or Wayland display; the test's own
            // environment stays as it is.
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        var (status, _, error) = game.Finish();

        Assert.Equal(1, status);
        Assert.Contains("no window could be opened", error);
        Assert.Equal(damaged, File.ReadAllText(SavePath));
        // The save is the only entry: no set-aside copy, lock or temporary was left.
        Assert.Equal([SavePath], Directory.GetFileSystemEntries(dir));
    }
}
