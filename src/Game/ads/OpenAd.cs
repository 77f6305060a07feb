using Trials.Game.State;

namespace Trials.Game.Ads;

/// <summary>
/// The app-open ad: every third start of the component loads one, and the loaded ad shows when the app comes
/// back to the foreground; after it is closed or fails to show, the next one loads.
/// </summary>
public sealed class OpenAd : Component
{
    const int StartsPerLoad = 3;

    public static OpenAd? instance;

    public AppOpenAd? ad;
    public bool isShowingAd;

    /// <summary>The app-open ad unit of this deployment.</summary>
    public string AD_UNIT_ID => Engine.Ads.Units.AppOpen;

    /// <summary>The registered component; a bare one, outside any scene, when none is (it never loads or shows).</summary>
    public static OpenAd Instance => instance ??= new OpenAd();

    public bool IsAdAvailable => ad != null;

    // A bare component has no scene, so no engine to load through.
    bool Bare => GameObject is null;

    protected override void OnStart()
    {
        var prefs = Engine.Prefs;
        if (SaveKeys.Add(prefs, SaveKeys.OpenAd, 1) != StartsPerLoad) return;
        LoadAd();
        ShowAdIfAvailable();
        prefs.SetInt(SaveKeys.OpenAd, 0);
    }

    public void LoadAd()
    {
        if (Bare) return;
        var log = Engine.Log;
        AppOpenAd.Load(Engine.Ads, AD_UNIT_ID, ScreenOrientation.Portrait, AdRequest.Default, (loaded, _) =>
        {
            log.Write("app loaded");
            ad = loaded;
        });
    }

    public void ShowAdIfAvailable()
    {
        if (ad == null || isShowingAd) return;
        ad.Dismissed += HandleAdDidDismissFullScreenContent;
        ad.FailedToPresent += HandleAdFailedToPresentFullScreenContent;
        ad.Presented += HandleAdDidPresentFullScreenContent;
        ad.ImpressionRecorded += HandleAdDidRecordImpression;
        ad.Paid += HandlePaidEvent;
        ad.Show();
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused) ShowAdIfAvailable();
    }

    void HandleAdDidDismissFullScreenContent()
    {
        Engine.Log.Write("Closed app open ad");
        isShowingAd = false;
        ad = null;
        LoadAd();
    }

    void HandleAdFailedToPresentFullScreenContent(AdError error)
    {
        Engine.Log.Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.Message));
        ad = null;
        LoadAd();
    }

    void HandleAdDidPresentFullScreenContent()
    {
        Engine.Log.Write("Displayed app open ad");
        isShowingAd = true;
    }

    void HandleAdDidRecordImpression() => Engine.Log.Write("Recorded ad impression");

    void HandlePaidEvent(AdValue value) =>
        Engine.Log.Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));
}
