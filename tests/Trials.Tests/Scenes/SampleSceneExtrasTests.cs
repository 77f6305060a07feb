/*
 * Checks what surrounds the runs in the sample scene: banner, daily rewards, rewarded videos,
 * interstitial, links and the way back to the hub. Start, Choose and CloseAd come from
 * SampleSceneTests through the static using, so a change to them reaches these tests too. Ads take
 * simulated time to load and play, and the tests must run that time out before they look at the
 * result.
 */
using Trials.Game.DollRun;
using Trials.Game.Frontend;
using Trials.Platform.Services;
using static Trials.Tests.Scenes.SampleSceneTests;

namespace Trials.Tests.Scenes;

public sealed class SampleSceneExtrasTests
{
    [Fact]
    public void Banner_RunsAcrossTheTopOfTheMenu_AndGoesWhenARunStarts()
    {
        var host = Start();
        // A banner needs this long to load; before that there is nothing to look for.
        host.Run(host.Engine.Ads.LoadSeconds);
        var banner = Assert.Single(host.Engine.Ads.Banners);
        Assert.True(banner.Visible && banner.Position == AdPosition.Top);
        // Y grows downward from the top edge, so it has to be at least the banner's height.
        Assert.True(host.Element("CoinPill").ScreenRect.Y >= banner.Size.Height, "the coin balance sits below the banner");
        Choose(host, MenuKit.DollRunMode);
        Assert.False(banner.Visible);
    }

    [Fact]
    public void DailyRewards_FromTheMenu_PayIntoCoins_WhichTheMenuShowsAtOnce()
    {
        var host = Start();
        host.Tap(Key.D);
        Assert.True(host.Find("RewardsScreen").ActiveSelf);
        host.Tap(Key.Digit1);
        Assert.Equal(3500, host.Prefs.GetInt("Coins"));
        Assert.Equal("3500", host.TextOf("MenuCoins"));
        // The second key pays nothing: one reward has been taken and the balance stays at 3500.
        host.Tap(Key.Digit2);
        Assert.Equal(3500, host.Prefs.GetInt("Coins"));
    }

    [Theory]
    [InlineData(true, 3000, "Lvl 2")]
    [InlineData(false, 0, "Lvl 1")]
    public void FreeCoins_PayOnlyForAVideoWatchedToTheEnd(bool toTheEnd, int coins, string level)
    {
        var host = Start();
        host.Click(MenuKit.FreeCoins);
        host.Run(host.Engine.Ads.LoadSeconds);
        host.Click(Game.Ads.BonusCoinsKit.FirstOffer);
        Assert.IsType<RewardedAd>(host.Engine.Ads.OnScreen);
        // The true case runs just past the video's end, the false one only past the delay, after
        // which Esc can close the video early.
        host.Run(toTheEnd ? RewardedAd.PlaySeconds + 0.1 : RewardedAd.Delay + 0.1);
        host.Tap(Key.Escape);
        Assert.Null(host.Engine.Ads.OnScreen);
        // Watched to the end, the video pays 3000 coins and lifts the offer to level 2; closed
        // early, it changes neither.
        Assert.Equal((coins, level), (host.Prefs.GetInt("Coins"), host.TextOf("WatchOffer1Level")));
        Assert.True(host.Find("BonusCoins").ActiveSelf, "the offers stay open for another go");
    }

    [Fact]
    public void Interstitial_ComesUpOverTheFinishScreen_AndOnlyOnce()
    {
        var host = Start();
        Choose(host, MenuKit.DollRunMode);
        // The player is put on the finish line rather than run there, which keeps the doll out of
        // the test.
        host.Scene.FindWithTag("Player")!.Transform.Position = new Vector3(0, 0, DollRunKit.Layout.FinishZ);
        Assert.True(host.RunUntil(() => host.Engine.Ads.OnScreen is InterstitialAd, 5), "the interstitial over the finish screen");
        Assert.True(host.Find("FinishScreen").ActiveSelf);
        CloseAd(host);
        // Asked for directly, after its one showing, the interstitial must stay away.
        host.Get<Game.Ads.Reklam>().showInterstitialAd();
        Assert.Null(host.Engine.Ads.OnScreen);
    }

    [Fact]
    public void MoreGames_OpensTheStudiosPagesFromTheSettings()
    {
        var host = Start();
        host.Engine.Pages = new PageAddresses(OtherGame: new Uri("https://example.com/b"));
        var opened = new List<Uri>();
        // Addresses land in the list instead of a browser, so the test can compare exactly what
        // would have been opened.
        host.Engine.OpenAddress = opened.Add;
        host.Click(MenuKit.MoreGames);
        host.Click("AdsGameB");
        Assert.Equal([new Uri("https://example.com/b")], opened);
    }

    [Fact]
    public void HubButton_LeadsBackToTheHub()
    {
        var host = Start();
        host.Tap(Key.Backspace);
        // The assertion waits two frames, to give the scene change time to take place.
        host.Frames(2);
        Assert.Equal("Menu", host.Scene.Name);
    }
}
