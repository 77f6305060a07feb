/*
 * Tests the two rewarded-video offers of RewardsVideo: what they pay, when they pay nothing, and
 * how their ads are loaded and replaced. Start builds a scene with the component wired to its
 * texts and sound, and Watch taps an offer, runs the video and presses close. Results are read
 * from the stored preferences and the on-screen texts. An ad must have loaded before Watch is
 * called, so tests wait with AdFixture.AwaitLoads first.
 */
using Trials.Game.Ads;

namespace Trials.Tests.Ads;

public sealed class RewardsVideoTests
{
    /// <summary>
    /// The store callback runs before the scene loads, so the component starts up with the saved
    /// values already in place.
    /// </summary>
    static TestHost Start(Action<PreferenceStore>? store = null, float fillRate = 1f)
    {
        UIText? coins = null, more1 = null, more2 = null;
        var host = AdFixture.Host<RewardsVideo>(v =>
        {
            var s = v.GameObject.Scene;
            v.coinText = coins = s.Create("Coins").AddComponent<UIText>();
            v.more1 = more1 = s.Create("More1").AddComponent<UIText>();
            v.more2 = more2 = s.Create("More2").AddComponent<UIText>();
            v.ses = s.Create("Ses").AddComponent<AudioSource>();
            v.ses.Clip = new AudioClip("reward", new float[10]);
        }, store, fillRate);
        return host;
    }

    static RewardsVideo Offers(TestHost host) => host.Get<RewardsVideo>();

    /// <summary>Taps an offer and lets its video play to the end, or closes it as soon as it can be closed.</summary>
    static void Watch(TestHost host, int offer, bool toTheEnd = true)
    {
        if (offer == 1) Offers(host).UserChoseToWatchAd();
        else Offers(host).UserChoseToWatchAd2();
        // The close control is pressed either way; what differs is whether the play time or just
        // the closing delay has passed, with a small margin to get beyond the threshold.
        host.Run(toTheEnd ? RewardedAd.PlaySeconds + 0.1 : RewardedAd.Delay + 0.05);
        AdFixture.PressClose(host);
    }

    [Fact]
    public void FreshInstall_BothOffersAtLevelOne()
    {
        var host = Start();
        Assert.Equal(("Lvl 1", "Lvl 1"), (host.TextOf("More1"), host.TextOf("More2")));
        Assert.Equal((1, 1), (host.Prefs.GetInt("More1"), host.Prefs.GetInt("More2")));
    }

    /// <summary>
    /// Offer 1 adds 3000 coins and lifts More1 from 3 to 4. Offer 2 adds no coins and lifts More2
    /// from 2 to 3. The level of the offer not taken must stay put.
    /// </summary>
    [Theory]
    [InlineData(1, 3000, 4, 2)]
    [InlineData(2, 0, 3, 3)]
    public void VideoWatchedToTheEnd_PaysItsOffer(int offer, int coins, int more1, int more2)
    {
        var host = Start(p => { p.SetInt("Coins", 250); p.SetInt("More1", 3); p.SetInt("More2", 2); });
        AdFixture.AwaitLoads(host);
        Watch(host, offer);
        Assert.Equal(250 + coins, host.Prefs.GetInt("Coins"));
        Assert.Equal((more1, more2), (host.Prefs.GetInt("More1"), host.Prefs.GetInt("More2")));
        Assert.Equal(("Lvl " + more1, "Lvl " + more2), (host.TextOf("More1"), host.TextOf("More2")));
        if (offer == 1) Assert.Equal("3250", host.TextOf("Coins"));
        Assert.Equal(1, Offers(host).ses!.PlayCount);
    }

    [Fact]
    public void VideoClosedEarly_PaysNothing_AndANewAdIsPreparedForTheNextTap()
    {
        var host = Start();
        AdFixture.AwaitLoads(host);
        // Kept before watching, because the component puts another ad in this field after the
        // close.
        var used = Offers(host).rewardedAd;
        Watch(host, 1, toTheEnd: false);
        Assert.Null(host.Engine.Ads.OnScreen);
        Assert.Equal((0, 1), (host.Prefs.GetInt("Coins"), host.Prefs.GetInt("More1")));
        AdFixture.AwaitLoads(host);
        Assert.True(Offers(host).rewardedAd is { IsLoaded: true } next && next != used, "a fresh ad is ready");

        // The second video pays in full, so the total is exactly 3000 with nothing left over from
        // the one closed early.
        Watch(host, 1);
        Assert.Equal(3000, host.Prefs.GetInt("Coins"));
    }

    // The close is pressed while "NO REWARD" is on show; the frame that takes the press is the one the video ends in.
    [Theory]
    [InlineData("cross")]
    [InlineData("Esc")]
    public void VideoClosedInTheFrameItWouldHaveEnded_PaysNothing(string close)
    {
        var host = Start(p => p.SetInt("Coins", 250));
        AdFixture.AwaitLoads(host);
        Offers(host).UserChoseToWatchAd();
        var video = (RewardedAd)host.Engine.Ads.OnScreen!;
        // Stops one frame short of the end: the next frame would bring the time on screen up to
        // PlaySeconds. The extra second is a limit in case that point is not reached.
        Assert.True(host.RunUntil(() => video.SecondsOnScreen + TestHost.FrameSeconds >= RewardedAd.PlaySeconds, RewardedAd.PlaySeconds + 1));
        // Proves the reward has not been given yet, so the final check is about the closing frame
        // alone.
        Assert.False(video.Rewarded);
        if (close == "Esc") host.HoldKey(Key.Escape);
        else host.PointerDown(AdNetwork.CloseRect(host.Engine.Interface.CanvasSize).Center);
        host.Frames(1);
        host.PointerUp();
        host.ReleaseKey(Key.Escape);
        host.Frames(2);
        Assert.Null(host.Engine.Ads.OnScreen);
        Assert.Equal((250, 1), (host.Prefs.GetInt("Coins"), host.Prefs.GetInt("More1")));
    }

    [Fact]
    public void OfferTappedBeforeTheAdLoaded_DoesNothing_AndTheOtherOfferTappedLaterIsTheOnePaid()
    {
        var host = Start();
        Offers(host).UserChoseToWatchAd();
        host.Frames(1);
        Assert.Null(host.Engine.Ads.OnScreen);
        AdFixture.AwaitLoads(host);
        // Checked again after loading: the early tap must not be remembered and open the video by
        // itself.
        Assert.Null(host.Engine.Ads.OnScreen);

        // Offer 1 was tapped first, so a choice left over from it would show up here as 3000 coins
        // and More1 at 2.
        Watch(host, 2);
        Assert.Equal((0, 1, 2), (host.Prefs.GetInt("Coins"), host.Prefs.GetInt("More1"), host.Prefs.GetInt("More2")));
    }

    [Fact]
    public void FailedLoad_IsRetriedOnce_AndTheReplacementThatFailsStaysUnloaded()
    {
        var host = Start(fillRate: 0f);
        host.Run(10);
        Assert.Equal(1, AdFixture.Count(host, "failed"));
        // From here a load would succeed, so an ad still in the Failed state five seconds later
        // shows that no further attempt was made.
        host.Engine.Ads.FillRate = 1f;
        host.Run(5);
        Assert.Equal(AdState.Failed, Offers(host).rewardedAd!.State);
        Offers(host).UserChoseToWatchAd();
        host.Frames(1);
        Assert.Null(host.Engine.Ads.OnScreen);
    }

    [Fact]
    public void Start_LoadsThreeAds_OnlyTheFirstOfWhichTheOffersShow()
    {
        var host = Start();
        AdFixture.AwaitLoads(host);
        var offers = Offers(host);
        Assert.All(new[] { offers.rewardedAd, offers.gameOverRewardedAd, offers.extraCoinsRewardedAd }, ad => Assert.True(ad!.IsLoaded));
        Assert.Equal(3, AdFixture.Count(host, "HandleRewardedAdLoaded event received"));
        offers.UserChoseToWatchAd();
        // Compares by reference, since all three ads are loaded and any of them could have been
        // shown.
        Assert.Same(offers.rewardedAd, host.Engine.Ads.OnScreen);
    }
}
