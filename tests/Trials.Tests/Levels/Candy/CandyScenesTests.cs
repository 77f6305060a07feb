/*
 * Plays whole rounds of the candy level, in the numbered run and in the main world, and checks
 * where each ending leads. Play lets the scene's autopilot aim for a win or a loss, CloseAd then
 * clears the interstitial, and a click on an end card button must load the right scene. The last
 * test comes in from the menu instead and so uses a bare TestHost.
 */
using Trials.Game.Levels.Candy;
using Trials.Game.Scenes;
using Trials.Game.State;
using Trials.Platform.Services;

namespace Trials.Tests.Levels.Candy;

public class CandyScenesTests
{
    /// <summary>Plays the scene through its autopilot until the round is over; false if it never was.</summary>
    static bool Play(CandyFixture level, PilotGoal goal, out Autopilot pilot, double maxSeconds = 60)
    {
        // The pilot is looked up by scene name and handed back, so the caller can ask it whether
        // the round was won.
        pilot = GameScenes.AutopilotFor(level.Host.Scene.Name);
        pilot.Goal = goal;
        var engine = level.Host.Engine;
        for (int i = 0; i < maxSeconds / TestHost.FrameSeconds; i++)
        {
            // The end is tested before the pilot acts, so a finished round gets no more input. The
            // pilot acts before the frame runs, so that frame can read what it pressed.
            if (pilot.RoundOver(engine)) return true;
            pilot.Play(engine);
            level.Host.Frames(1);
        }
        return false;
    }

    /// <summary>Waits for the interstitial's close control and closes it, as a player does.</summary>
    static void CloseAd(CandyFixture level)
    {
        var ads = level.Host.Engine.Ads;
        // The pattern is false while no ad is up as well as while its close control is locked, so
        // this one wait covers both.
        Assert.True(level.Host.RunUntil(() => ads.OnScreen is { CanClose: true }, InterstitialAd.Delay + 1), "the interstitial can be closed");
        ads.OnScreen!.Close();
    }

    [Theory]
    [InlineData("Level2", PilotGoal.Win)]
    [InlineData("Level2", PilotGoal.Lose)]
    [InlineData(CandyLevel.MainSceneName, PilotGoal.Win)]
    [InlineData(CandyLevel.MainSceneName, PilotGoal.Lose)]
    public void Pilot_PlaysEitherWorld_ToTheEndItAimsFor(string scene, PilotGoal goal)
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            var level = new CandyFixture(seed, scene);
            Assert.True(Play(level, goal, out var pilot), $"seed {seed}: the round came to an end");
            Assert.Equal(goal == PilotGoal.Win, pilot.Won(level.Host.Engine));
            Assert.DoesNotContain(level.Host.Engine.Log.Lines, l => l.Contains("No scene", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(true, 2, 0, 3)]
    [InlineData(false, 1, 1, 2)]
    public void NumberedRun_EndCards_GoOnThroughTheLevelFlow(bool win, int levelAfter, int liveAfter, int sceneAfter)
    {
        var level = new CandyFixture();
        // The saved level is set before the round so the outcome can be read from it: a win moves
        // it from 1 to 2 and leaves Live at 0, a loss keeps it at 1 and puts Live at 1.
        level.Host.Prefs.SetInt(SaveKeys.Level, 1);
        Assert.True(Play(level, win ? PilotGoal.Win : PilotGoal.Lose, out _));
        CloseAd(level);
        level.Host.Click(win ? "nextlvl" : "btn_retry");
        level.Host.Frames(1);
        Assert.Equal(sceneAfter, level.Host.Engine.ActiveSceneIndex);
        Assert.Equal(levelAfter, level.Host.Prefs.GetInt(SaveKeys.Level));
        Assert.Equal(liveAfter, level.Host.Prefs.GetInt(SaveKeys.Live));
    }

    [Theory]
    [InlineData(true, CandyLevel.BackButton, GameScenes.Sample)]
    [InlineData(false, CandyLevel.RetryButton, CandyLevel.MainSceneName)]
    [InlineData(false, "LoseToMenu", GameScenes.Sample)]
    public void MainWorld_EndCards_RetryTheCandyOrGoBackToThePlayground(bool win, string button, string sceneAfter)
    {
        var level = new CandyFixture(scene: CandyLevel.MainSceneName);
        Assert.True(Play(level, win ? PilotGoal.Win : PilotGoal.Lose, out _));
        CloseAd(level);
        level.Host.Click(button);
        level.Host.Frames(2);
        Assert.Equal(sceneAfter, level.Host.Scene.Name);
        // The time scale is held by the engine, not the scene, so a value changed during the round
        // could carry over into the next scene.
        Assert.Equal(1f, level.Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void MainMenu_GameSelection_OffersTheCandyLevel()
    {
        var host = new TestHost(GameScenes.Create());
        host.Load(GameScenes.Sample);
        host.Frames(2);
        host.Click("PlayButton");
        host.Run(0.5);
        host.Click("GameModeCandy");
        host.Frames(2);
        Assert.Equal(CandyLevel.MainSceneName, host.Scene.Name);
        Assert.True(host.Get<Level_5_controller>().active, "the candy level starts at the choice of a box");
    }
}
