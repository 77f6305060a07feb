/*
 * Plays recorded Level1 runs through ReplayWatch while the live game they came from still exists.
 * Each test records on a TestHost with a fixed seed, opens the watch over it, advances it step by
 * step and leaves. UiManager.instance and gamemanager.instance are class-wide, so the replay's
 * scene takes them over and Leave has to give them back.
 */
using Trials.Desktop.Hosting;
using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.State;
using Trials.Platform.Hosting;
using Trials.Platform.Replays;

namespace Trials.Desktop.Tests.Hosting;

public class ReplayWatchTests
{
    [Fact]
    public void Leave_AfterAReplayBuiltItsOwnScene_GivesTheLiveGameItsOwnObjectsBack()
    {
        var scenes = GameScenes.Create();
        var live = new TestHost(scenes, seed: 2);
        live.Engine.Recorder = new ReplayRecorder(scenes);
        live.Load("Level1");
        live.Run(2);
        var run = live.Engine.Recorder.Current()!;

        var watch = ReplayWatch.OverLiveGame(run, scenes, typeof(GameScenes).Assembly, _ => { }, new RoundStart().Underway);
        while (!watch.Player.Over) watch.Advance();
        Assert.True(UiManager.instance?.Engine == watch.Engine && gamemanager.instance?.Engine == watch.Engine,
            "the replay's scene made its own managers the class-wide ones");
        // The run was two seconds long, so 1.9 leaves a little room, and Shown must match Total.
        Assert.True(watch.Clock.Shown > 1.9 && Math.Abs(watch.Clock.Shown - watch.Clock.Total) < 1e-6, $"the clock ran to the end: {watch.Clock}");

        watch.Leave();
        Assert.True(UiManager.instance?.Engine == live.Engine && gamemanager.instance?.Engine == live.Engine,
            "back in the game, its own managers are the class-wide ones again");
        live.Run(1);
        Assert.Empty(live.Engine.Log.Errors);
    }

    /// <summary>A Level1 run: two seconds on the start card, then four of play.</summary>
    static (Replay Run, SceneList Scenes) StartedLevel()
    {
        var scenes = GameScenes.Create();
        var live = new TestHost(scenes, seed: 2);
        live.Engine.Recorder = new ReplayRecorder(scenes);
        live.Load("Level1");
        live.Run(2);
        live.Click("btnstart");
        live.Run(4);
        return (live.Engine.Recorder.Current()!, scenes);
    }

    [Fact]
    public void Opening_SkipsToTheRoundsStart_ThenFastForwardAndSeekMoveTheClock()
    {
        var (run, scenes) = StartedLevel();
        var watch = ReplayWatch.OverLiveGame(run, scenes, typeof(GameScenes).Assembly, _ => { }, new RoundStart().Underway);
        Assert.True(watch.Skipping, "it opens by playing through the start card unseen");
        while (watch.Skipping) watch.Advance();
        // The start button was clicked after two seconds, so skipping has to stop close to there.
        Assert.InRange(watch.Clock.Shown, 1.9, 2.2);

        double before = watch.Clock.Shown;
        watch.Fast = true;
        watch.Advance();
        Assert.Equal(ReplayWatch.FastFactor * (1 / 60.0), watch.Clock.Shown - before, 3);

        watch.Fast = false;
        watch.Seek(ReplayWatch.SeekSeconds);
        while (watch.Skipping) watch.Advance();
        // The expected position is capped at the run's length; before was read ahead of the fast
        // step, so the lower bound is slightly generous.
        Assert.InRange(watch.Clock.Shown, Math.Min(before + ReplayWatch.SeekSeconds, run.Seconds) - 0.05, run.Seconds);

        watch.Seek(-3);
        // Going back restarts the playback: nothing is played yet, and the loop below runs forward
        // again to the new position.
        Assert.Equal(0, watch.Player.Played);
        while (watch.Skipping) watch.Advance();
        // Landing three seconds before the end means the forward seek had reached the end of the
        // run.
        Assert.InRange(watch.Clock.Shown, run.Seconds - 3 - 0.02, run.Seconds - 3 + 0.05);
        Assert.False(watch.Player.Diverged, "played again from the start, it is the same run");
        watch.Leave();
    }
}
