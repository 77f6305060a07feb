/*
 * Drives the app-open ad through its whole life: a start counter kept in the preferences decides
 * when an ad loads, a return to the foreground shows it, and closing it loads the next. Each test
 * reaches its starting point through Started, then reads the component, the ad system's OnScreen
 * and the log lines. The component is also reachable through a static instance, which the last
 * test clears before and after use.
 */
using Trials.Game.Ads;

namespace Trials.Tests.Ads;

public sealed class OpenAdTests
{
    /// <summary>The app-open component's scene started <paramref name="starts"/> times, the loads given time to finish.</summary>
    static TestHost Started(int starts, float fillRate = 1f)
    {
        var host = AdFixture.Host<OpenAd>(fillRate: fillRate);
        // The fixture has already loaded the scene once, so the loop begins at 1: three starts
        // mean two reloads here.
        for (int i = 1; i < starts; i++)
        {
            host.Load(AdFixture.Scene);
            host.Frames(1);
        }
        AdFixture.AwaitLoads(host);
        return host;
    }

    /// <summary>
    /// The stored counter runs 1, 2, 0, 1: the third start resets it to 0 and is the one that loads
    /// an ad.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 0, true)]
    [InlineData(4, 1, false)]
    public void Start_CountsStarts_AndEveryThirdLoadsAnAdWithoutShowingIt(int starts, int counter, bool loaded)
    {
        var host = Started(starts);
        var openAd = host.Get<OpenAd>();
        Assert.Equal(counter, host.Prefs.GetInt("OpenAd"));
        Assert.Equal(loaded, openAd.IsAdAvailable);
        Assert.Null(host.Engine.Ads.OnScreen);
        Assert.Equal(loaded ? 1 : 0, AdFixture.Count(host, "app loaded"));
    }

    [Fact]
    public void Resume_ShowsTheLoadedAdOnce_NotAgainWhileItIsOnScreen_AndItsCloseLoadsTheNext()
    {
        var host = Started(3);
        var openAd = host.Get<OpenAd>();
        AdFixture.LeaveAndReturn(host);
        var shown = Assert.IsType<AppOpenAd>(host.Engine.Ads.OnScreen);
        Assert.True(openAd.isShowingAd, "the presented event arrived");

        // The second return must not even try to present: a try would log either another display
        // or the already-shown failure.
        AdFixture.LeaveAndReturn(host);
        Assert.Equal(1, AdFixture.Count(host, "Displayed app open ad"));
        Assert.Equal(0, AdFixture.Count(host, "Failed to present the ad (reason: The ad has already been shown.)"));

        host.Run(AppOpenAd.Delay);
        AdFixture.PressClose(host);
        Assert.Null(host.Engine.Ads.OnScreen);
        Assert.Equal(1, AdFixture.Count(host, "Closed app open ad"));
        Assert.False(openAd.isShowingAd);
        AdFixture.AwaitLoads(host);
        // Comparing with the ad just closed shows that a replacement was loaded, not that the used
        // one still counts as available.
        Assert.True(openAd.IsAdAvailable && openAd.ad != shown, "a fresh ad is ready for the next return");
        Assert.Contains("Received paid event. (currency: XXX, value: 0", host.Engine.Log.Lines);
        Assert.Contains("Recorded ad impression", host.Engine.Log.Lines);
    }

    [Fact]
    public void Resume_WhileAnotherAdIsOnScreen_FailsToPresent_AndLoadsAFreshOne()
    {
        var host = Started(3);
        var openAd = host.Get<OpenAd>();
        // The third start loaded only the app-open ad, so this rival needs its own load before it
        // can occupy the screen.
        var other = new InterstitialAd(host.Engine.Ads, AdUnits.House.Interstitial);
        other.Load(AdRequest.Default);
        AdFixture.AwaitLoads(host);
        other.Show();
        var first = openAd.ad;

        AdFixture.LeaveAndReturn(host);
        Assert.Contains("Failed to present the ad (reason: Another ad is on screen.)", host.Engine.Log.Lines);
        Assert.Same(other, host.Engine.Ads.OnScreen);
        AdFixture.AwaitLoads(host);
        Assert.True(openAd.IsAdAvailable && openAd.ad != first);
    }

    [Fact]
    public void FailedLoad_LeavesNothingToShow_AndIsNotRetried()
    {
        var host = Started(3, fillRate: 0f);
        var openAd = host.Get<OpenAd>();
        host.Run(5);
        Assert.False(openAd.IsAdAvailable);
        // The line is logged even though the load yields no ad, so it marks an attempt; a second
        // one would reveal a retry.
        Assert.Equal(1, AdFixture.Count(host, "app loaded"));
        AdFixture.LeaveAndReturn(host);
        Assert.Null(host.Engine.Ads.OnScreen);
    }

    [Fact]
    public void Instance_WithNoneRegistered_GivesABareComponentThatDoesNothing()
    {
        // With the static field empty, the Instance getter has to supply a component itself, and a
        // second read must return the same one.
        OpenAd.instance = null;
        var bare = OpenAd.Instance;
        Assert.Same(bare, OpenAd.Instance);
        bare.LoadAd();
        bare.ShowAdIfAvailable();
        Assert.False(bare.IsAdAvailable);
        OpenAd.instance = null;
    }
}
