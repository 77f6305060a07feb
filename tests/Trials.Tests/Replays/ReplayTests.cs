/*
 * Records scripted runs, sends them through a replay file and plays them again, expecting the same
 * end state frame for frame. Record drives a TestHost with a ReplayRecorder attached and returns
 * both the live host and its Replay, so that a test can compare the two. Other tests change a part
 * of the replay or of its file and check that the player or the reader notices. Tests that write a
 * file delete it in a finally block.
 */
using Trials.Game.Scenes;
using Trials.Platform.Replays;

namespace Trials.Tests.Replays;

public sealed class ReplayTests
{
    /// <summary>Plays the steps with a recorder on, from the scene's load to the round's end, and hands back the run so far.</summary>
    static (TestHost Host, Replay Run) Record(string scene, string steps, int seed)
    {
        var scenes = GameScenes.Create();
        var host = new TestHost(scenes, seed);
        var recorder = new ReplayRecorder(scenes);
        // The recorder has to be attached before Load, or the run would lack its beginning.
        host.Engine.Recorder = recorder;
        host.Load(scene);
        var script = new PressScript(steps.Split(','));
        host.Engine.Pilot = script.Apply;
        Assert.True(host.RunUntil(() => script.StepsOver, 400), $"{scene} '{steps}' ran to its end");
        // Thirty more frames put the end of the recording past the last scripted step, so what
        // that step sets off is replayed too.
        host.Frames(30);
        var run = recorder.Current();
        Assert.True(run != null, $"{scene} '{steps}': the run under way is kept");
        return (host, run!);
    }

    /// <summary>
    /// Only builds a unique path; the file appears when a test writes it.
    /// </summary>
    static string TempFile() => Path.Combine(Path.GetTempPath(), $"trials-replay-{Guid.NewGuid():N}{ReplayFile.Extension}");

    // Both worlds, wins and losses, the physics levels and the ones played with keys, and a run that begins on a
    // reload, with the ads' interstitial carried over from the run before.
    [Theory]
    [InlineData("SampleScene", "cross", 1)]
    [InlineData("SampleScene", "PlayButton,GameModeCam,lose", 2)]
    [InlineData("Level1", "btnstart,win", 3)]
    [InlineData("Level1", "btnstart,play,btnstart,wait:4", 3)]
    [InlineData("Level4", "btnstart,play", 1)]
    [InlineData("Level5", "btnstart,lose", 2)]
    [InlineData("Level5", "btnstart,play", 2)]
    [InlineData("Level7", "btnstart,play", 1)]
    [InlineData("level 5", "play", 4)]
    [InlineData("Level3", "btnstart,play", 1)]
    [InlineData("Level6", "btnstart,play", 2)]
    [InlineData("level3", "play", 1)]
    [InlineData("Menu", "wait:3,play", 1)]
    public void Replay_ARecordedRunReadBackFromItsFile_PlaysToTheSameEnd(string scene, string steps, int seed)
    {
        var (live, run) = Record(scene, steps, seed);
        // Copied before the replay runs, to compare with the live save afterwards: the player must
        // work on its own Prefs and not on those of the recorded host.
        var saveBefore = live.Prefs.Snapshot.ToDictionary();
        string file = TempFile();
        try
        {
            ReplayFile.Write(file, run);
            var (read, problem) = ReplayFile.Read(file);
            Assert.True(problem == null, $"the file reads back: {problem}");

            var player = new ReplayPlayer(read!, GameScenes.Create());
            // Step returns false both when the frames run out and when a fingerprint differs, so
            // the loop's end alone proves nothing. Diverged and Played below tell the two apart.
            while (player.Step()) { }
            Assert.False(player.Diverged, $"{scene} '{steps}' stopped matching at frame {player.Played} of {run.Frames.Count}");
            Assert.True(player.Played == run.Frames.Count, $"every frame played: {player.Played} of {run.Frames.Count}");
            // Fingerprints are taken only at intervals, so the state after the last frame is
            // compared on its own.
            Assert.True(StateHash.Of(player.Engine) == StateHash.Of(live.Engine), $"{scene} '{steps}' ends where the recorded run ended");
            Assert.Equal(live.Prefs.Snapshot.ToDictionary(), player.Engine.Prefs.Snapshot.ToDictionary());
            Assert.True(saveBefore.SequenceEqual(live.Prefs.Snapshot), "playing the replay left the player's own save alone");
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Replay_FromAnotherBuildOrOfAnUnknownScene_IsRefusedInPlainWords()
    {
        var (_, run) = Record("Level1", "btnstart,wait:2", 1);
        var scenes = GameScenes.Create();
        var otherBuild = new Replay("0123456789abcdef", run.Start, run.Frames, run.Checks);
        var otherScene = new Replay(run.Build, run.Start with { SceneName = "Level9" }, run.Frames, run.Checks);
        // The untouched run must pass first; each refusal after it can then come only from the one
        // part that was changed.
        Assert.Null(ReplayPlayer.Problem(run, scenes));
        Assert.Contains("another version", ReplayPlayer.Problem(otherBuild, scenes));
        Assert.Contains("Level9", ReplayPlayer.Problem(otherScene, scenes));
        // The constructor refuses as well, so a caller that skips Problem cannot start such a
        // replay.
        Assert.Throws<InvalidOperationException>(() => new ReplayPlayer(otherBuild, scenes));
    }

    [Fact]
    public void Replay_WhoseInputNoLongerLeadsToWhatWasRecorded_StopsAtTheFirstFingerprintThatDiffers()
    {
        var (_, run) = Record("Level1", "btnstart,wait:3", 1);
        var frames = run.Frames.ToArray();
        // W held for the second half: the player runs where the recording stood still.
        int from = frames.Length / 2;
        // Sets the one bit for W and leaves the other held keys as recorded.
        for (int i = from; i < frames.Length; i++) frames[i].KeysHeld |= 1UL << (int)Key.W;
        var player = new ReplayPlayer(new Replay(run.Build, run.Start, frames, run.Checks), GameScenes.Create());
        while (player.Step()) { }
        Assert.True(player.Diverged, "the changed run is caught");
        // A change shows only at a fingerprint, and the next may be almost a whole interval away;
        // the second interval gives it time to affect the state. With fingerprints 60 frames apart
        // and a change at frame 100, Played may be 101 to 220.
        Assert.True(player.Played > from && player.Played <= from + 2 * ReplayRecorder.CheckEvery,
            $"it stopped soon after the change at frame {from}, at {player.Played}");
        Assert.False(player.Step(), "nothing more plays once it has stopped");
    }

    [Fact]
    public void ReplayFile_EveryFieldOfEveryFrame_ComesBackExactly()
    {
        var (_, run) = Record("Level1", "btnstart,wait:1", 1);
        // A fixed seed gives the same frames on each run, so a failure can be repeated.
        var dice = new System.Random(3);
        var frames = new ReplayFrame[200];
        for (int i = 0; i < frames.Length; i++)
        {
            // Runs of repeats, as real input has, between changes to every field.
            var f = i % 3 == 0 || i == 0 ? new ReplayFrame
            {
                Seconds = (float)dice.NextDouble() / 10f,
                Canvas = new Vector2(1080, 1920 + dice.Next(100)),
                AppPaused = dice.Next(2) == 0,
                AdsOff = dice.Next(2) == 0,
                Pointer = new Vector2((float)dice.NextDouble() * 1080, (float)dice.NextDouble() * 1920),
                PointerFlags = (PointerFlags)dice.Next(16),
                Stick = new Vector2((float)dice.NextDouble(), -(float)dice.NextDouble()),
                KeysHeld = (ulong)dice.NextInt64(),
                KeysPressed = (ulong)dice.NextInt64(),
                KeysReleased = (ulong)dice.NextInt64(),
                KeysUnstepped = (ulong)dice.NextInt64(),
            } : frames[i - 1];
            // Frames come in threes: 0, 1 and 2 are equal, 3 starts anew, and so on, which makes
            // 67 different draws for 200 frames.
            frames[i] = f;
        }
        // Rounds up, so that a last, partly filled interval has its fingerprint too: at 60 frames
        // apart, 259 / 60 gives 4, for frames 0, 60, 120 and 180. The reader refuses a list with
        // gaps. The hashes are made up, which is fine as this replay is read and never played;
        // ulong.MaxValue tests all 64 bits.
        var checks = Enumerable.Range(0, (frames.Length + ReplayRecorder.CheckEvery - 1) / ReplayRecorder.CheckEvery)
            .Select(i => new ReplayCheck(i * ReplayRecorder.CheckEvery, i == 1 ? ulong.MaxValue : (ulong)i * 7)).ToArray();
        var replay = new Replay(run.Build, run.Start, frames, checks);
        string file = TempFile();
        try
        {
            ReplayFile.Write(file, replay);
            var (read, problem) = ReplayFile.Read(file);
            Assert.True(problem == null, $"it reads back: {problem}");
            Assert.Equal(frames, read!.Frames);
            Assert.Equal(replay.Checks, read.Checks);
            // The save is put in from the read side so that this line compares the other fields of
            // the start; the next line compares the save by its entries.
            Assert.Equal(run.Start with { Save = read.Start.Save }, read.Start);
            Assert.Equal(run.Start.Save.ToDictionary(), read.Start.Save.ToDictionary());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("cut short")]
    [InlineData("plain gzip")]
    public void ReplayFile_ThatIsDamaged_IsReportedAndNotThrown(string damage)
    {
        var (_, run) = Record("Level1", "btnstart,wait:1", 1);
        string file = TempFile();
        try
        {
            ReplayFile.Write(file, run);
            var whole = File.ReadAllBytes(file);
            // Each case fails at another point: no bytes at all, bytes that do not begin like gzip
            // (0, 37, 74), a true file that stops halfway, and sound gzip whose content is not a
            // replay.
            byte[] bytes = damage switch
            {
                "empty" => [],
                "garbage" => Enumerable.Range(0, 500).Select(i => (byte)(i * 37)).ToArray(),
                "cut short" => whole[..(whole.Length / 2)],
                _ => Gzip("PlaygroundTrials save 1\n"u8.ToArray()),
            };
            File.WriteAllBytes(file, bytes);
            var (replay, problem) = ReplayFile.Read(file);
            Assert.Null(replay);
            // The path must be in the message, so that the player can tell which file is meant.
            Assert.True(problem != null && problem.Contains(file), $"the problem names the file: {problem}");
        }
        finally
        {
            File.Delete(file);
        }
    }

    static byte[] Gzip(byte[] data)
    {
        using var output = new MemoryStream();
        // The compressor must be closed before ToArray, because it writes its last block and
        // trailer only then. ToArray still works on the MemoryStream that this closes.
        using (var zip = new System.IO.Compression.GZipStream(output, System.IO.Compression.CompressionLevel.Fastest)) zip.Write(data);
        return output.ToArray();
    }
}
