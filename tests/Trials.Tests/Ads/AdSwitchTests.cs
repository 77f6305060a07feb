/*
 * Checks that the ad system's Enabled flag governs what is on screen and not what is loaded. One
 * banner and one interstitial load at the start, then the flag goes off and on around that same
 * pair.
 */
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
        AdFixture.AwaitLoads(host);
        Assert.True(ads.Banners.Single().Visible, "the banner shows once loaded");

        ads.Enabled = false;
        host.Frames(1);
        Assert.False(ads.Banners.Single().Visible, "switched off, the loaded banner is gone from the screen");
        ads.Mediation.ShowInterstitial();
        host.Frames(1);
        Assert.True(ads.OnScreen == null && ads.InterstitialsShown == 0, "and the interstitial loaded before stays unshown");

        ads.Enabled = true;
        host.Frames(1);
        Assert.True(ads.Banners.Single().Visible, "switched on again, the banner is back");
        // No load is awaited after switching on, so the interstitial refused a moment ago must
        // still have been ready.
        ads.Mediation.ShowInterstitial();
        host.Frames(1);
        Assert.True(ads.OnScreen is InterstitialAd, "and the interstitial shows");
    }
}
