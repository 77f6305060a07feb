/*
 * Plays Level1 with scripted steps under a recorder and checks what GhostTrack.Build makes of the
 * replay. A won race must give a track that can be sampled at any time asked for; a lost one, or
 * one from another build, must give null.
 */
using Trials.Game.Records;
using Trials.Game.Scenes;
using Trials.Platform.Replays;

namespace Trials.Tests.Records;

public sealed class GhostTrackTests
{
    static Replay Record(string scene, string[] steps, int seed, double seconds)
    {
        var scenes = GameScenes.Create();
        var host = new TestHost(scenes, seed);
        // Set before Load, so the recording can take in the run from its scene's start.
        host.Engine.Recorder = new ReplayRecorder(scenes);
        host.Load(scene);
        var script = new PressScript(steps);
        host.Engine.Pilot = script.Apply;
        host.RunUntil(() => script.Done, seconds);
        host.Run(0.5);
        return host.Engine.Recorder.Current()!;
    }

    [Fact]
    public void Build_AWonRace_KeepsThePlayersPoseFromTheFirstStepToTheFinish()
    {
        var run = Record("Level1", ["wait:2", "btnstart", "win"], seed: 5, seconds: 90);
        var track = GhostTrack.Build(run, GameScenes.Create());

        Assert.NotNull(track);
        Assert.Equal("Level1", track.Level);
        Assert.True(track.Seconds is > 10 and < 65, $"the race took {track.Seconds} s");
        int cursor = 0;
        var start = track.At(0, ref cursor);
        var half = track.At(track.Seconds / 2, ref cursor);
        // Ten seconds past the end must give the same pose as the end itself.
        var end = track.At(track.Seconds + 10, ref cursor);
        Assert.True(start.Length >= 10, $"a whole character: {start.Length} parts");
        Assert.True(Vector3.Distance(start[0].World.Translation, half[0].World.Translation) > 3f, "the ghost runs");
        Assert.Equal(track.At(track.Seconds, ref cursor), end);
        // The cursor now stands at the end, so this checks that going back in time still finds the
        // right pose.
        Assert.Equal(half, track.At(track.Seconds / 2, ref cursor));
    }

    [Fact]
    public void Build_ALostRoundOrAnotherBuildsRun_MakesNoGhost()
    {
        var lost = Record("Level1", ["btnstart", "lose"], seed: 5, seconds: 90);
        Assert.Null(GhostTrack.Build(lost, GameScenes.Create()));

        var won = Record("Level1", ["btnstart", "win"], seed: 5, seconds: 90);
        // Only the build differs from the won run.
        var stranger = new Replay("another build", won.Start, won.Frames, won.Checks);
        Assert.Null(GhostTrack.Build(stranger, GameScenes.Create()));
    }
}
