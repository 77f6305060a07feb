/*
 * Plays rounds to their end card with each scene's own autopilot, then leaves the card and checks
 * where the game went and what it saved. The numbered levels take their rows from the scene list
 * and leave through the pilot itself, switched to endless play once the card has been checked. The
 * other levels have fixed rows that name the way out and the scene it must lead to. Each row
 * builds a game of its own and sets its preferences before the scene loads.
 */
using Trials.Game.LevelFramework;
using Trials.Game.Levels.Candy;
using Trials.Game.Levels.GlassBridge;
using Trials.Game.Levels.TugOfWar;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;
using Trials.Game.State;

namespace Trials.Tests.Scenes;

/// <summary>The end cards of every level, played to through each level's autopilot: a new level is checked here with its entry.</summary>
public sealed class EndCardTests
{
    public static TheoryData<string, PilotGoal> NumberedRounds()
    {
        var rounds = new TheoryData<string, PilotGoal>();
        // Two rows for each numbered entry, so a level added to the list is played both ways
        // without a change here.
        foreach (var entry in GameScenes.Entries().Where(e => e.Numbered))
        {
            rounds.Add(entry.Name, PilotGoal.Win);
            rounds.Add(entry.Name, PilotGoal.Lose);
        }
        return rounds;
    }

    [Theory]
    [MemberData(nameof(NumberedRounds))]
    public void NumberedLevel_RoundPlayedOut_ShowsOneCard_AndItsButtonGoesOnThroughTheLevelFlow(string name, PilotGoal goal)
    {
        // The launcher is entry 0 and level L sits at entry L + 1, so the entry at index 3 is
        // level 2. The save below must name the level whose scene is loaded, because the expected
        // words and the next level are worked out from it.
        int level = GameScenes.Entries().Select(e => e.Name).ToList().IndexOf(name) - 1;
        var prefs = new MemoryPreferenceStore(new Dictionary<string, int> { [SaveKeys.FirstTime] = 0, [SaveKeys.Level] = level, [SaveKeys.Live] = 0 });
        var host = new TestHost(GameScenes.Create(), seed: 1, prefs);
        host.Load(name);
        var pilot = GameScenes.AutopilotFor(name);
        pilot.Goal = goal;
        bool won = goal == PilotGoal.Win;

        Assert.True(host.PlayOut(pilot, 120), "the round came to its end card");
        Assert.Equal(won, pilot.Won(host.Engine));
        var ui = host.Get<UiManager>();
        // Compared as a pair, so a round that shows both panels, or neither, fails as well.
        Assert.Equal((won, !won), (ui.winpanel!.ActiveSelf, ui.losepanel!.ActiveSelf));
        Assert.Equal(won ? LevelPanels.WinWords(level + 1).Button : LoseCard.Chances(level, 0).Retry,
            host.TextOf((won ? LevelPanels.NextButton : LevelPanels.RetryButton) + "Label"));

        // The pilot in endless play closes the ad and presses the card's button, as a player does.
        var card = host.Scene;
        pilot.Goal = PilotGoal.Endless;
        Assert.True(host.PlayOut(pilot, 30, () => host.Scene != card), "the card's button left the level");
        host.Frames(2);
        // Whether an ad comes is left open; a second one on the same way out fails.
        Assert.InRange(host.Engine.Ads.InterstitialsShown, 0, 1);
        Assert.Null(host.Engine.Ads.OnScreen);
        // A win goes one level on and wraps after the last: with five numbered levels, winning
        // level 4 gives (4 + 1) % 5 = 0, the scene at index 1. A loss stays on its level.
        int next = won ? (level + 1) % GameScenes.NumberedLevels : level;
        // The first level gives every chance back as it loads.
        int live = won || level == 0 ? 0 : 1;
        Assert.Equal((next, live, next + 1), (prefs.GetInt(SaveKeys.Level), prefs.GetInt(SaveKeys.Live), host.Engine.ActiveSceneIndex));
    }

    /// <summary>
    /// Marks the rows that leave the card with Backspace; the test compares its button argument
    /// with this before it tries a click.
    /// </summary>
    const string ByKey = "";

    [Theory]
    [InlineData(TugOfWarLevel.MainName, PilotGoal.Win, LevelPanels.NextButton, GameScenes.Sample)]
    [InlineData(TugOfWarLevel.MainName, PilotGoal.Lose, LevelPanels.RetryButton, TugOfWarLevel.MainName)]
    [InlineData(TugOfWarLevel.MainName, PilotGoal.Lose, LevelPanels.MenuButton, GameScenes.Sample)]
    [InlineData(TugOfWarLevel.MainName, PilotGoal.Lose, ByKey, GameScenes.Sample)]
    [InlineData(CandyLevel.MainSceneName, PilotGoal.Win, CandyLevel.BackButton, GameScenes.Sample)]
    [InlineData(CandyLevel.MainSceneName, PilotGoal.Lose, CandyLevel.RetryButton, CandyLevel.MainSceneName)]
    [InlineData(CandyLevel.MainSceneName, PilotGoal.Lose, LevelPanels.MenuButton, GameScenes.Sample)]
    [InlineData(GlassBridgeLevel.MainName, PilotGoal.Lose, "RetryLevel7", GlassBridgeLevel.MainName)]
    [InlineData(GlassBridgeLevel.MainName, PilotGoal.Lose, LevelPanels.MenuButton, GameScenes.Sample)]
    [InlineData(GlassBridgeLevel.MainName, PilotGoal.Lose, ByKey, GameScenes.Sample)]
    public void MainWorldLevel_EndCard_RetriesThroughTheMenuOrGoesBackToThePlayground(string scene, PilotGoal goal, string button, string sceneAfter)
    {
        var host = new TestHost(GameScenes.Create(), seed: 1);
        // Starting with some coins lets the last check catch a loss that takes coins as well as
        // one that pays them.
        host.Prefs.SetInt(SaveKeys.Coins, 100);
        host.Load(scene);
        var pilot = GameScenes.AutopilotFor(scene);
        pilot.Goal = goal;
        Assert.True(host.PlayOut(pilot, 120), "the round came to its end card");
        Assert.Equal(goal == PilotGoal.Win, pilot.Won(host.Engine));
        var ads = host.Engine.Ads;
        // An interstitial may lie over the card. It can be closed only once CanClose is true, so
        // the wait allows a second more than its delay.
        if (ads.OnScreen != null)
        {
            Assert.True(host.RunUntil(() => ads.OnScreen is { CanClose: true }, InterstitialAd.Delay + 1), "the interstitial can be closed");
            ads.OnScreen!.Close();
        }
        host.Frames(1);

        // Holds the card's scene after a win too. A retry loads a scene of the same name, so only
        // a different scene object proves that the card was left.
        var lost = host.Scene;
        if (button == ByKey)
        {
            host.HoldKey(Key.Backspace);
            host.Frames(1);
            host.ReleaseKey(Key.Backspace);
        }
        else host.Click(button);
        host.Frames(2);
        Assert.NotSame(lost, host.Scene);
        Assert.Equal(sceneAfter, host.Scene.Name);
        // No pause carried over (the bridge's own preview hint holds its clock as it opens).
        if (sceneAfter != GlassBridgeLevel.MainName) Assert.Equal(1f, host.Engine.Time.TimeScale);
        // Back through the menu's reload, not a bare load; a loss pays nothing.
        if (sceneAfter == GameScenes.Sample) Assert.Equal(1, host.Prefs.GetInt(SaveKeys.FirstOpen));
        if (goal == PilotGoal.Lose) Assert.Equal(100, host.Prefs.GetInt(SaveKeys.Coins));
    }
}
