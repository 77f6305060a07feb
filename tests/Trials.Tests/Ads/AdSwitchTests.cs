/*
 * Checks that switching ads off and on takes effect while a scene is running, without reloading
 * it. The first test drives the ad service directly in an empty scene, and the second looks at the
 * free-coins panel of the real game.
 */
using Trials.Game.Ads;
using Trials.Game.Frontend;
using Trials.Game.Scenes;
using Trials.Platform.Ads;

namespace Trials.Tests.Ads;

public sealed class AdSwitchTests
{
    [Fact]
    public void Ads_SwitchedOffAfterTheyLoaded_ShowNothingUntilSwitchedOnAgain()
    {
        var host = new TestHost(new SceneList().Add("Level", _ => { }));
        host.Load("Level");
        var ads = host.Engine.Ads;
        ads.Mediation.Initialize();
        ads.Mediation.ShowBottomBanner(new AdSize(1080, 150));
        // Both halves of the test need finished loads: otherwise nothing showing could just mean
        // nothing was ready.
        AdFixture.AwaitLoads(host);
        Assert.True(ads.Banners.Single().Visible, "the banner shows once loaded");

        ads.Enabled = false;
        // The switch is followed by a frame before the banner is looked at, here and when it goes
        // back on.
        host.Frames(1);
        Assert.False(ads.Banners.Single().Visible, "switched off, the loaded banner is gone from the screen");
        ads.Mediation.ShowInterstitial();
        host.Frames(1);
        Assert.True(ads.OnScreen == null && ads.InterstitialsShown == 0, "and the interstitial loaded before stays unshown");

        ads.Enabled = true;
        host.Frames(1);
        Assert.True(ads.Banners.Single().Visible, "switched on again, the banner is back");
        ads.Mediation.ShowInterstitial();
        host.Frames(1);
        Assert.True(ads.OnScreen is InterstitialAd, "and the interstitial shows");
    }

    [Fact]
    public void FreeCoins_WithAdsOff_SaysTheVideosNeedAds_AndOffersNoWatch()
    {
        var host = new TestHost(GameScenes.Create());
        // Set before the scene loads, so the panel is opened with ads already off.
        host.Engine.Ads.Enabled = false;
        host.Load(GameScenes.Sample);
        host.Run(1);
        host.Click(MenuKit.FreeCoins);
        host.Run(0.5);
        Assert.Equal(VideoOffersGate.OffLine, host.TextOf("BonusCoinsHint"));
        Assert.False(host.HasButton(BonusCoinsKit.FirstOffer) || host.HasButton(BonusCoinsKit.SecondOffer), "no WATCH that would do nothing");
        Assert.True(host.Find(BonusCoinsKit.FirstOffer + "NeedsAds").ActiveSelf && host.Find(BonusCoinsKit.SecondOffer + "NeedsAds").ActiveSelf);

        // The panel stays open across the switch, so its buttons, notes and hint must follow the
        // change by themselves.
        host.Engine.Ads.Enabled = true;
        host.Frames(1);
        Assert.True(host.HasButton(BonusCoinsKit.FirstOffer) && host.HasButton(BonusCoinsKit.SecondOffer), "ads on again: both offers can be watched");
        Assert.False(host.Find(BonusCoinsKit.FirstOffer + "NeedsAds").ActiveSelf);
        Assert.NotEqual(VideoOffersGate.OffLine, host.TextOf("BonusCoinsHint"));
    }
}
