/*
 * Exercises the three kinds of placement a scene can hold: an interstitial shown on request, a top
 * banner tied to its scene, and buttons that open promotion pages. Each test hosts one component
 * through AdFixture, which loads the scene and runs a frame, so ads are requested but not yet
 * loaded when the test begins. AwaitLoads marks the point from which a missing ad can no longer be
 * put down to a pending load.
 */
using Trials.Game.Ads;
using Trials.Platform.Services;

namespace Trials.Tests.Ads;

public sealed class PlacementTests
{
    [Fact]
    public void Interstitial_AskedForBeforeItLoaded_DoesNothing_AndQueuesNoLaterShow()
    {
        var host = AdFixture.Host<Reklam>();
        var reklam = host.Get<Reklam>();
        // This early request must be dropped and not remembered, so the screen is still empty once
        // the ad has loaded.
        reklam.showInterstitialAd();
        AdFixture.AwaitLoads(host);
        Assert.True(reklam.interstitial!.IsLoaded, "it loaded meanwhile");
        Assert.Null(host.Engine.Ads.OnScreen);

        reklam.showInterstitialAd();
        Assert.Same(reklam.interstitial, host.Engine.Ads.OnScreen);
    }

    [Fact]
    public void Interstitial_OncePerSceneLoad_UntilTheSceneLoadsAgain()
    {
        var host = AdFixture.Host<Reklam>();
        AdFixture.AwaitLoads(host);
        host.Get<Reklam>().showInterstitialAd();
        host.Run(InterstitialAd.Delay);
        AdFixture.PressClose(host);
        // Waiting again gives any replacement time to arrive, so the empty screen below comes from
        // the once-per-load rule and not from a slow load.
        AdFixture.AwaitLoads(host);
        host.Get<Reklam>().showInterstitialAd();
        Assert.Null(host.Engine.Ads.OnScreen);

        host.Load(AdFixture.Scene);
        host.Frames(1);
        AdFixture.AwaitLoads(host);
        host.Get<Reklam>().showInterstitialAd();
        Assert.NotNull(host.Engine.Ads.OnScreen);
    }

    [Fact]
    public void Banner_LoadsAcrossTheTop_HidesAndShows_AndDestroyedShowsNothing()
    {
        var host = AdFixture.Host<BannerAdsNew>();
        var banner = host.Get<BannerAdsNew>();
        // The view is kept in a local so that it can still be examined after DestroyAd.
        var view = banner.bannerView!;
        Assert.False(view.Visible, "not before it has loaded");
        AdFixture.AwaitLoads(host);
        Assert.True(view.Visible && view.Position == AdPosition.Top);
        Assert.Equal(host.Engine.Interface.CanvasSize.X, view.Size.Width);

        banner.hideAd();
        Assert.False(view.Visible);
        banner.ShowAd();
        Assert.True(view.Visible);
        banner.DestroyAd();
        // Showing after destruction must neither bring the old view back nor register a new
        // banner.
        banner.ShowAd();
        Assert.False(view.Visible);
        Assert.Empty(host.Engine.Ads.Banners);
    }

    [Fact]
    public void Banner_GoesWithItsScene_SoReloadsNeverStackBanners()
    {
        var host = AdFixture.Host<BannerAdsNew>();
        // Three reloads on top of the fixture's load make four banner starts, of which one visible
        // banner may remain.
        for (int i = 0; i < 3; i++)
        {
            host.Load(AdFixture.Scene);
            host.Frames(1);
        }
        AdFixture.AwaitLoads(host);
        Assert.Single(host.Engine.Ads.Banners, b => b.Visible);
        host.Load(AdFixture.Elsewhere);
        host.Frames(1);
        Assert.Empty(host.Engine.Ads.Banners);
    }

    /// <summary>
    /// The button is a method name looked up by reflection, so renaming one of these methods breaks
    /// the test at run time, not at compile time. Ads2L leads to StudioGames and Ads3L to
    /// OtherGame.
    /// </summary>
    [Theory]
    [InlineData("Ads1", "https://example.com/a")]
    [InlineData("Ads2L", "https://example.com/all")]
    [InlineData("Ads3L", "https://example.com/b")]
    public void CrossPromotion_OpensItsPageFromTheSettings(string button, string address)
    {
        var host = AdFixture.Host<AdsOyun>();
        host.Engine.Pages = new PageAddresses(PromotedGame: new Uri("https://example.com/a"), OtherGame: new Uri("https://example.com/b"),
            StudioGames: new Uri("https://example.com/all"));
        var opened = new List<Uri>();
        host.Engine.OpenAddress = opened.Add;
        typeof(AdsOyun).GetMethod(button)!.Invoke(host.Get<AdsOyun>(), null);
        Assert.Equal([new Uri(address)], opened);
    }

    [Fact]
    public void CrossPromotion_WithoutAWebAddress_OpensNothing_AndSaysSoOnScreen()
    {
        var host = AdFixture.Host<AdsOyun>();
        // One address is not a web address and the studio page is left unset; each must be refused
        // with its own notice, which makes two.
        host.Engine.Pages = new PageAddresses(PromotedGame: new Uri("file:///etc/passwd"));
        var opened = new List<Uri>();
        host.Engine.OpenAddress = opened.Add;
        host.Get<AdsOyun>().Ads1();
        host.Get<AdsOyun>().Ads2L();
        Assert.Empty(opened);
        Assert.Equal(2, host.Engine.Notices.Count(n => n.Text.Contains("page cannot be opened")));
    }
}
