/*
 * Checks how ads behave over a running level: the banner at the start, the interstitial's delayed
 * close, its hold on input and the switch that turns ads off. Ready loads a level and waits out
 * the mediation's loading time, because an interstitial can be shown only once it has loaded.
 * Tests then ask AdMediation to show one and look at the engine's Ads.OnScreen, which is null when
 * nothing covers the game.
 */
using Trials.Game.Ads;
using Trials.Game.LevelFramework;

namespace Trials.Tests.LevelFramework;

public sealed class HouseAdTests
{
    /// <summary>A numbered level whose mediation has had time to load its ads.</summary>
    static TestHost Ready(int level = 0)
    {
        var host = LevelFixture.AtLevel(level, live: 0);
        host.Run(host.Engine.Ads.LoadSeconds + 0.1);
        return host;
    }

    /// <summary>
    /// Presses a bare canvas point, since the ad's close box is found by its rectangle and not by a
    /// button name. Press and release fall on separate frames.
    /// </summary>
    static void Press(TestHost host, Vector2 at)
    {
        host.PointerDown(at);
        host.Frames(1);
        host.PointerUp();
        host.Frames(1);
    }

    [Fact]
    public void LevelStart_InitialisesAndShowsTheBottomBanner()
    {
        var host = Ready();
        var ads = host.Engine.Ads;
        Assert.True(ads.Mediation.Initialized, "the level initialises the mediation");
        var banner = Assert.Single(ads.Banners);
        Assert.True(banner.Visible && banner.Position == AdPosition.Bottom, "a loaded banner along the bottom");
    }

    [Fact]
    public void Interstitial_CloseAppearsAfterItsDelay_WhileTheGameBehindKeepsItsTime()
    {
        var host = Ready();
        var ui = host.Get<UiManager>();
        var ads = host.Engine.Ads;
        ui.btnstartlvl5();
        AdMediation.ShowInterstitial(host.Engine);
        // The second request while one ad is up must not queue another: after the close below,
        // OnScreen is null.
        AdMediation.ShowInterstitial(host.Engine);
        var ad = Assert.IsType<InterstitialAd>(ads.OnScreen);

        var close = AdNetwork.CloseRect(host.Engine.Interface.CanvasSize).Center;
        // This stops half a second short of the delay, where a press on the close box does
        // nothing. The 0.6 s further down then passes the delay by a tenth.
        host.Run(InterstitialAd.Delay - 0.5);
        Assert.False(ad.CanClose);
        Press(host, close);
        Assert.Same(ad, ads.OnScreen);

        host.Run(0.6);
        Assert.True(ad.CanClose);
        // The level clock started at 65 and ran on behind the ad for the delay, a tenth of a
        // second and the two frames of Press, hence the 0.2 of room.
        Assert.InRange(ui.t, 65f - InterstitialAd.Delay - 0.2f, 65f - InterstitialAd.Delay);
        Press(host, close);
        Assert.Null(ads.OnScreen);
    }

    [Fact]
    public void Interstitial_WhileOpen_KeepsPressesAndKeysFromThePanelsBeneath_AndTheNextOneLoads()
    {
        // Level index 3 is used because a retry there would raise "live" to 1. On the first level
        // a retry is free, and a press leaking through would not show in the store.
        var host = Ready(3);
        LevelFixture.Show(host, host.Get<UiManager>().losepanel);
        AdMediation.ShowInterstitial(host.Engine);
        host.Click("btn_retry");
        Assert.Equal(0, host.Prefs.GetInt("live"));

        host.Run(InterstitialAd.Delay);
        host.HoldKey(Key.Escape);
        host.Frames(1);
        host.ReleaseKey(Key.Escape);
        Assert.Null(host.Engine.Ads.OnScreen);
        // The next interstitial needs its own loading time after the first has closed.
        host.Run(host.Engine.Ads.LoadSeconds + 0.1);
        AdMediation.ShowInterstitial(host.Engine);
        host.Frames(1);
        Assert.NotNull(host.Engine.Ads.OnScreen);
    }

    [Fact]
    public void AdsTurnedOff_NothingIsShown_AndTheLevelPlaysOn()
    {
        var host = LevelFixture.Host(new() { ["firsttime"] = 0 });
        // Ads are switched off before the level loads, which is why this test builds its host
        // itself instead of calling Ready.
        host.Engine.Ads.Enabled = false;
        host.Load("Level1");
        host.Run(2);
        AdMediation.ShowInterstitial(host.Engine);
        host.Frames(1);
        Assert.Null(host.Engine.Ads.OnScreen);
        Assert.DoesNotContain(host.Engine.Ads.Banners, b => b.Visible);
    }
}
