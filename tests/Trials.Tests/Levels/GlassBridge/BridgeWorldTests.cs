/*
 * Checks what a finished round of the glass bridge does to the saved progress and which scene
 * follows, in the main world and in the numbered one. Each test fills a memory store, hands it to
 * BridgeFixture, plays to an end card through the pilot, presses the card and reads the same store
 * again.
 */
using Trials.Game.Levels.GlassBridge;
using Trials.Game.Frontend;
using Trials.Game.Scenes;
using Trials.Game.State;

namespace Trials.Tests.Levels.GlassBridge;

public class BridgeWorldTests
{
    static PreferenceStore Prefs(params (string Key, int Value)[] values)
    {
        var prefs = new MemoryPreferenceStore();
        foreach (var (key, value) in values) prefs.SetInt(key, value);
        return prefs;
    }

    /// <summary>
    /// The odd starting values make each saved number recognisable: the level text goes from 7 to
    /// 8, the new levels from 2 to 3 and the coin version from 6 to 7, one step each in spite of
    /// two confirms.
    /// </summary>
    [Fact]
    public void MainWorld_Win_ShowsTheLevelCaption_PaysFiveThousandOnceAndAdvancesTheRun_BackToTheMainScene()
    {
        var prefs = Prefs((SaveKeys.LevelsText, 7), (SaveKeys.LevelsNew, 2), (SaveKeys.CoinVer, 6), (SaveKeys.Coins, 100));
        var level = new BridgeFixture(BridgeWorld.Main, prefs: prefs).Start();
        Assert.Equal("LEVEL 7", level.Host.TextOf("LevelCaption"));
        level.PlayTo(PilotGoal.Win);

        // Two confirms in a row, the second before the main scene has loaded.
        level.Host.HoldKey(Key.Enter);
        level.Host.Frames(1);
        // The key has to be released between the two, or the second hold would not be a new press.
        level.Host.ReleaseKey(Key.Enter);
        level.Host.HoldKey(Key.Enter);
        level.Host.Frames(1);
        level.Host.ReleaseKey(Key.Enter);
        level.Host.Frames(2);
        Assert.Equal(GameScenes.Sample, level.Host.Scene.Name);
        Assert.Equal((100 + Level7Script.Payout, 3, 8, 7), (prefs.GetInt(SaveKeys.Coins), prefs.GetInt(SaveKeys.LevelsNew), prefs.GetInt(SaveKeys.LevelsText), prefs.GetInt(SaveKeys.CoinVer)));
    }

    [Theory]
    [InlineData("RetryLevel7", GlassBridgeLevel.MainName)]
    [InlineData("BackToMenu", GameScenes.Sample)]
    public void MainWorld_Lose_RetriesThroughTheMenuOrGoesBackToIt(string button, string scene)
    {
        var prefs = Prefs((SaveKeys.Coins, 100));
        var level = new BridgeFixture(BridgeWorld.Main, prefs: prefs);
        level.PlayTo(PilotGoal.Lose);
        var lost = level.Host.Scene;
        level.Host.Click(button);
        level.Host.Frames(2);
        // A retry loads a scene of the same name, so only the object shows that it is a new one.
        Assert.NotSame(lost, level.Host.Scene);
        Assert.Equal(scene, level.Host.Scene.Name);
        Assert.Equal((1, 100), (prefs.GetInt(SaveKeys.FirstOpen), prefs.GetInt(SaveKeys.Coins)));
    }

    /// <summary>
    /// A win moves the saved level from 4 to 5 and leaves the lives count at 0; a loss keeps level
    /// 4 and raises the count to 1. In both cases the scene index is the saved level plus one.
    /// </summary>
    [Theory]
    [InlineData(PilotGoal.Win, 5, 0, 6)]
    [InlineData(PilotGoal.Lose, 4, 1, 5)]
    public void NumberedWorld_EndCards_GoOnThroughTheLevelFlow(PilotGoal goal, int level, int live, int sceneIndex)
    {
        var prefs = Prefs((SaveKeys.FirstTime, 0), (SaveKeys.Level, 4), (SaveKeys.Live, 0));
        var bridge = new BridgeFixture(BridgeWorld.Numbered, prefs: prefs);
        bridge.PlayTo(goal);
        bridge.Host.Click(goal == PilotGoal.Win ? bridge.Buttons.Win : bridge.Buttons.Lose);
        bridge.Host.Frames(2);
        Assert.Equal((level, live, sceneIndex), (prefs.GetInt(SaveKeys.Level), prefs.GetInt(SaveKeys.Live), bridge.Host.Engine.ActiveSceneIndex));
    }
}
