namespace Trials.Game.Ads;

/// <summary>The main world's interstitial: one loads as the scene starts and shows on request, once it is ready.</summary>
public sealed class Reklam : Component
{
    public InterstitialAd? interstitial;

    protected override void OnStart() => RequestInterstitial();

    public void RequestInterstitial()
    {
        interstitial = new InterstitialAd(Engine.Ads, Engine.Ads.Units.Interstitial);
        interstitial.Load(AdRequest.Default);
    }

    /// <summary>Shows the interstitial if it has loaded; otherwise nothing, and nothing is queued for later.</summary>
    public void showInterstitialAd()
    {
        if (interstitial is { IsLoaded: true }) interstitial.Show();
    }
}
