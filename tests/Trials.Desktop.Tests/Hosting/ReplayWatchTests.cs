/*
 * Plays a recorded run back on top of a live game in the same process and checks which engine owns
 * the class-wide managers. The live host records a short stretch of Level1, the watch replays it
 * in a scene of its own and takes over UiManager and gamemanager, and Leave must point both back
 * at the live engine.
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

        var watch = ReplayWatch.OverLiveGame(run, scenes, typeof(GameScenes).Assembly, _ => { });
        while (!watch.Player.Over) watch.Advance();
        Assert.True(UiManager.instance?.Engine == watch.Engine && gamemanager.instance?.Engine == watch.Engine,
            "the replay's scene made its own managers the class-wide ones");
        Assert.True(watch.Clock.Shown > 1.9 && Math.Abs(watch.Clock.Shown - watch.Clock.Total) < 1e-6, $"the clock ran to the end: {watch.Clock}");

        watch.Leave();
        Assert.True(UiManager.instance?.Engine == live.Engine && gamemanager.instance?.Engine == live.Engine,
            "back in the game, its own managers are the class-wide ones again");
        // Play goes on after leaving, so a live object still tied to the replay's managers would
        // show up in the error log.
        live.Run(1);
        Assert.Empty(live.Engine.Log.Errors);
    }
}
