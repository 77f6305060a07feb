using Trials.Game.Ads;
using Trials.Game.Frontend;
using Trials.Game.Hub;
using Trials.Game.Scenes;
using Trials.Tests.Ads;

namespace Trials.Tests.Hub;

public sealed class HubTests
{
    static TestHost Start(Action<PreferenceStore>? store = null)
    {
        var host = new TestHost(GameScenes.Create());
        // The store is filled before the load, so that values the scene reads while starting, such
        // as "Coins" or "OpenAd", are already there.
        store?.Invoke(host.Prefs);
        host.Load(GameScenes.Default);
        host.Frames(2);
        return host;
    }

    [Fact]
    public void Default_IsTheHub_WithBothBalancesAndACamera()
    {
        var host = Start(p => { p.SetInt("Coins", 4321); p.SetInt("coin", 15000); });
        Assert.Equal("Menu", host.Scene.Name);
        Assert.True(host.Scene.Index > GameScenes.NumberedLevels, "the hub lies outside the numbered levels, which the flow loads by index");
        Assert.Equal(("4321", "15,000"), (host.TextOf("HubCoins"), host.TextOf("HubChallengeCoins")));
        Assert.NotNull(host.Engine.MainCamera);
    }

    [Theory]
    [InlineData(HubKit.PlayButton, null, "SampleScene")]
    [InlineData(HubKit.ChallengesButton, null, "Level1")]
    [InlineData(HubKit.MissionsButton, null, "Missions")]
    [InlineData(null, Key.Enter, "SampleScene")]
    [InlineData(null, Key.C, "Level1")]
    [InlineData(null, Key.M, "Missions")]
    public void Tiles_LeadIntoTheGame_ByPointerOrKey(string? button, Key? key, string scene)
    {
        var host = Start();
        // A row gives either a button or a key. The null button selects the key branch, so a row
        // with neither would throw at key!.Value.
        if (button != null) host.Click(button);
        else host.Tap(key!.Value);
        host.Run(0.5);
        Assert.Equal(scene, host.Scene.Name);
    }

    [Fact]
    public void ChallengeRewards_DayOneByKey_PaysCoin_AndLockedDaysTakeNeitherPressNorKey_ButSayWhy()
    {
        var host = Start();
        host.Tap(Key.R);
        Assert.True(host.Find("ChallengeRewards").ActiveSelf);
        var note = host.Find("ChallengeRewardsCardNote").GetComponent<UIText>()!;
        Assert.Equal(RewardNote.Shared, note.Text);
        host.Tap(Key.Digit2);
        Assert.Equal("Claim day 1 first.", note.Text);
        host.Run(RewardNote.Seconds);
        Assert.Equal(RewardNote.Shared, note.Text);
        host.Click("Day2Button");
        Assert.Equal("Claim day 1 first.", note.Text);
        Assert.Equal(0, host.Prefs.GetInt("coin"));

        host.Tap(Key.Digit1);
        Assert.Equal((5000, 1), (host.Prefs.GetInt("coin"), host.Prefs.GetInt("Day1")));
        Assert.Equal(("5,000", "5,000"), (host.TextOf("GoldText"), host.TextOf("ChallengeCoins")));
        host.Tap(Key.Enter);
        Assert.False(host.Find("ChallengeEarned").ActiveSelf, "Enter dismisses the earned panel, not the play tile beneath");
        Assert.Equal("Menu", host.Scene.Name);
        host.Tap(Key.Digit1);
        Assert.Equal("Day 1 is already claimed.", note.Text);
        host.Tap(Key.Digit2);
        Assert.Equal("Day 2 opens on your next visit.", note.Text);
        Assert.Equal(5000, host.Prefs.GetInt("coin"));

        host.Tap(Key.Escape);
        Assert.False(host.Find("ChallengeRewards").ActiveSelf);
    }

    [Fact]
    public void ChallengeCoinsClaimedOnAFreshInstall_OutliveTheChallengesFirstStart()
    {
        var host = Start();
        host.Tap(Key.R);
        host.Tap(Key.Digit1);
        host.Tap(Key.Enter);
        host.Tap(Key.Escape);
        host.Tap(Key.C);
        host.Run(1);
        Assert.Equal("Level1", host.Scene.Name);
        Assert.True(host.Prefs.HasKey("firsttime"), "the challenges' first start ran");
        Assert.Equal((5000, 0, 0), (host.Prefs.GetInt("coin"), host.Prefs.GetInt("level"), host.Prefs.GetInt("live")));
    }

    [Fact]
    public void ThirdStart_LoadsTheAppOpenAd_WhichShowsOnComingBackToTheWindow()
    {
        // With 2 already stored, this start is the third.
        var host = Start(p => p.SetInt("OpenAd", 2));
        AdFixture.AwaitLoads(host);
        // Loading alone puts nothing on screen; the ad waits until the player has left the window
        // and come back.
        Assert.Null(host.Engine.Ads.OnScreen);
        AdFixture.LeaveAndReturn(host);
        Assert.IsType<AppOpenAd>(host.Engine.Ads.OnScreen);
        host.Run(AppOpenAd.Delay);
        host.Tap(Key.Escape);
        Assert.Null(host.Engine.Ads.OnScreen);
        Assert.Equal("Menu", host.Scene.Name);
    }

    [Theory]
    [InlineData(PilotGoal.Win, true, 5000)]
    [InlineData(PilotGoal.Lose, false, 0)]
    public void Pilot_PlaysTheRewardsScreenToItsEnd(PilotGoal goal, bool won, int coin)
    {
        var host = Start();
        var pilot = GameScenes.AutopilotFor(GameScenes.Default);
        pilot.Goal = goal;
        Assert.True(host.PlayOut(pilot, 10), "the pilot finished with the screen");
        Assert.Equal((won, coin), (pilot.Won(host.Engine), host.Prefs.GetInt("coin")));
        Assert.False(host.Find("ChallengeRewards").ActiveSelf);
    }

    [Fact]
    public void Missions_BriefsTheNextMission_AndItsButtonLeadsBackToMenu()
    {
        var host = Start(p => { p.SetInt("LevelsNew", 2); p.SetInt("LevelSec", 4); });
        host.Click(HubKit.MissionsButton);
        host.Run(InputState.HoldOffSeconds + TestHost.FrameSeconds);
        Assert.Equal(("Mission 5", "400", "2 Kill"), (host.TextOf("MissionCaption"), host.TextOf("CoinCaption"), host.TextOf("KillCaption")));
        host.Click("MenuButton");
        host.Run(0.2);
        Assert.Equal("Menu", host.Scene.Name);
    }
}
