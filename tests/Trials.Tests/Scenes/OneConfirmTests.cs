using Trials.Game.Frontend;
using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;
using Trials.Tests.LevelFramework;
using Trials.Tests.Missions;

namespace Trials.Tests.Scenes;

/// <summary>A pointer and a key on the same card in the same moment: the card acts once.</summary>
public sealed class OneConfirmTests
{
    static TestHost Rewards(string scene, string open, Key openKey)
    {
        var host = new TestHost(GameScenes.Create());
        host.Prefs.SetInt("firsttime", 0);
        host.Load(scene);
        host.Run(1);
        Assert.True(host.HasButton(open), $"{open} is on {scene}");
        host.Tap(openKey);
        host.Run(0.5);
        return host;
    }

    /// <summary>The mouse held on the button, its key pressed, then (with <paramref name="sameFrame"/>) let go in the key's frame or the next.</summary>
    static void HoldKeyAndLetGo(TestHost host, string button, Key key, bool sameFrame)
    {
        host.PressOn(button);
        host.Frames(2);
        host.HoldKey(key);
        if (sameFrame) host.PointerUp();
        host.Frames(1);
        host.PointerUp();
        host.ReleaseKey(key);
        host.Run(1);
    }

    [Theory]
    [InlineData("Level3 win", true, "level", 3)]
    [InlineData("Level3 lose", true, "live", 1)]
    [InlineData("Level2 win", false, "level", 3)]
    [InlineData("hub day 1", false, "coin", 5000)]
    [InlineData("main day 1", false, "Coins", 3500)]
    [InlineData("mission win", false, "Coins", 400)]
    public void MouseAndKeyOnOneButton_ActOnce(string where, bool sameFrame, string key, int expected)
    {
        var (host, button, shortcut) = where switch
        {
            "Level3 win" => (DoubleClickTests.Ended("Level3", "win"), LevelPanels.NextButton, Key.Enter),
            "Level2 win" => (DoubleClickTests.Ended("Level2", "win"), LevelPanels.NextButton, Key.Enter),
            "Level3 lose" => (DoubleClickTests.Ended("Level3", "lose"), LevelPanels.RetryButton, Key.Enter),
            "hub day 1" => (Rewards("Menu", "RewardsButton", Key.R), "Day1Button", Key.Digit1),
            "main day 1" => (Rewards("SampleScene", MenuKit.Daily, Key.D), "Day1Button", Key.Digit1),
            _ => (MissionWon(), LevelPanels.NextButton, Key.Enter),
        };
        HoldKeyAndLetGo(host, button, shortcut, sameFrame);
        Assert.True(expected == host.Prefs.GetInt(key), $"{where}: \"{key}\" is {expected}, not {host.Prefs.GetInt(key)}");
    }

    static TestHost MissionWon()
    {
        var level = new MissionFixture(1);
        Assert.True(level.PlayOut(PilotGoal.Win), "mission 1 was won");
        return level.Host;
    }

    // Two of a card's ways out in one frame (its button and another that leads on): one load, one effect.
    [Theory]
    [InlineData("nextlvl", "level", 3)]
    [InlineData("btn_retry", "live", 1)]
    [InlineData("mission", "LevelSec", 1)]
    public void OperationThatLoadsAScene_CalledTwiceBeforeTheLoad_ActsOnce(string operation, string key, int expected)
    {
        var host = operation == "mission" ? MissionWon() : DoubleClickTests.Ended("Level3", operation == "nextlvl" ? "win" : "lose");
        var ui = host.Scene.FindFirst<UiManager>();
        Action act = operation switch
        {
            "nextlvl" => ui!.nextlvl,
            "btn_retry" => ui!.btn_retry,
            _ => host.Get<LevelsOyun>().LevelBasarili,
        };
        host.Engine.Pilot = _ => { act(); act(); };
        host.Frames(1);
        host.Engine.Pilot = null;
        host.Run(1);
        Assert.Equal(expected, host.Prefs.GetInt(key));
    }

    // The mouse held on WATCH while its key plays the video: letting go after the video is closed watches nothing more.
    [Fact]
    public void WatchHeldWhileItsKeyPlaysTheVideo_LettingGoAfterwardsPlaysNoSecond()
    {
        var host = Rewards("SampleScene", MenuKit.FreeCoins, Key.F);
        host.Run(2);
        host.PressOn(Trials.Game.Ads.BonusCoinsKit.FirstOffer);
        host.Frames(2);
        host.Tap(Key.Digit1);
        Assert.NotNull(host.Engine.Ads.OnScreen);
        host.Run(2.5);
        host.Tap(Key.Escape);
        Assert.Null(host.Engine.Ads.OnScreen);
        host.Run(1);
        host.PointerUp();
        host.Run(1);
        Assert.Null(host.Engine.Ads.OnScreen);
        Assert.Equal(0, host.Prefs.GetInt("Coins"));
    }
}
