/*
 * Runs the rewarded videos behind the two bonus offers. A tap goes through Watch, which notes the
 * offer in sayi and shows the ad if it is loaded; the reward event later reads sayi to decide
 * which level rises and whether coins are paid. Levels and coins live in the saved preferences,
 * and the captions are refreshed from them at start and after each reward. Ad events replace
 * rewardedAd with a newly loading ad.
 */
using System.Globalization;
using Trials.Game.Frontend;
using Trials.Game.State;

namespace Trials.Game.Ads;

/// <summary>
/// The two rewarded-video offers: each plays a rewarded ad and rises a level per video watched to the end;
/// the first also pays 3000 coins. After each use (or a failure) a fresh ad loads for the next tap.
/// </summary>
public sealed class RewardsVideo : Component
{
    /// <summary>Coins paid for watching the first offer's video to the end.</summary>
    public const int FirstOfferCoins = 3000;
    public const string LevelCaption = "Lvl ";

    public RewardedAd? rewardedAd;
    public RewardedAd? gameOverRewardedAd;
    public RewardedAd? extraCoinsRewardedAd;
    public UIText? coinText;
    public AudioSource? ses;
    /// <summary>
    /// The offer tapped last, 1 or 2; it stays 0 until the first tap.
    /// </summary>
    public int sayi;
    public UIText? more1;
    public UIText? more2;

    string Unit => Engine.Ads.Units.Rewarded;

    protected override void OnStart()
    {
        rewardedAd = new RewardedAd(Engine.Ads, Unit);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Presented += HandleRewardedAdOpening;
        rewardedAd.FailedToPresent += HandleRewardedAdFailedToShow;
        rewardedAd.EarnedReward += HandleUserEarnedReward;
        rewardedAd.Dismissed += HandleRewardedAdClosed;
        rewardedAd.Load(AdRequest.Default);

        gameOverRewardedAd = CreateAndLoadRewardedAd(Unit);
        extraCoinsRewardedAd = CreateAndLoadRewardedAd(Unit);

        var prefs = Engine.Prefs;
        // Runs before the levels are read below, so the captions show whatever it leaves in the
        // preferences.
        SaveKeys.FixUpOffers(prefs);
        ShowLevel(more1, prefs.GetInt(SaveKeys.More1));
        ShowLevel(more2, prefs.GetInt(SaveKeys.More2));
    }

    /// <summary>The first offer's control.</summary>
    public void UserChoseToWatchAd() => Watch(1);

    /// <summary>The second offer's control.</summary>
    public void UserChoseToWatchAd2() => Watch(2);

    void Watch(int offer)
    {
        // Set before Show because the reward handler takes the offer from this field, not from the
        // AdReward it receives.
        sayi = offer;
        if (rewardedAd is { IsLoaded: true }) rewardedAd.Show();
    }

    /// <summary>
    /// Returns the ad while it is still loading, so callers must check IsLoaded before showing it.
    /// </summary>
    public RewardedAd CreateAndLoadRewardedAd(string adUnitId)
    {
        var ad = new RewardedAd(Engine.Ads, adUnitId);
        ad.Loaded += HandleRewardedAdLoaded;
        ad.EarnedReward += HandleUserEarnedReward;
        ad.Dismissed += HandleRewardedAdClosed;
        ad.Load(AdRequest.Default);
        return ad;
    }

    public void CreateAndLoadRewardedAd() => rewardedAd = CreateAndLoadRewardedAd(Unit);

    void HandleRewardedAdLoaded() => Engine.Log.Write("HandleRewardedAdLoaded event received");

    void HandleRewardedAdFailedToLoad(AdError error)
    {
        Engine.Log.Write("failed");
        CreateAndLoadRewardedAd();
    }

    void HandleRewardedAdOpening()
    {
        Engine.Log.Write("HandleRewardedAdOpening event received");
        // From here rewardedAd is the next ad, not the one on screen, which still reports through
        // the handlers attached to it.
        CreateAndLoadRewardedAd();
    }

    void HandleRewardedAdFailedToShow(AdError error)
    {
        Engine.Log.Write("failed");
        CreateAndLoadRewardedAd();
    }

    void HandleRewardedAdClosed()
    {
        Engine.Log.Write("HandleRewardedAdClosed event received");
        CreateAndLoadRewardedAd();
    }

    void HandleUserEarnedReward(AdReward reward)
    {
        var prefs = Engine.Prefs;
        // Any value other than 1 or 2 changes no level and pays nothing, though a new ad is still
        // loaded below.
        switch (sayi)
        {
            case 1:
                // Add returns the value after the increase, so a saved level of 4 is stored as 5
                // and captioned "Lvl 5".
                int first = SaveKeys.Add(prefs, SaveKeys.More1, 1);
                LEvels.Show(coinText, SaveKeys.Add(prefs, SaveKeys.Coins, FirstOfferCoins));
                ses?.Play();
                ShowLevel(more1, first);
                break;
            case 2:
                ShowLevel(more2, SaveKeys.Add(prefs, SaveKeys.More2, 1));
                ses?.Play();
                break;
        }
        CreateAndLoadRewardedAd();
    }

    static void ShowLevel(UIText? caption, int level)
    {
        // The invariant culture keeps the number's format the same whatever the device's language.
        if (caption != null) caption.Text = LevelCaption + level.ToString(CultureInfo.InvariantCulture);
    }
}
