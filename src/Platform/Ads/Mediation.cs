namespace Trials.Platform.Ads;

/// <summary>
/// The ad-mediation wrapper of the numbered levels: it keeps an interstitial loaded from the game's first frame
/// on, and once initialised shows a banner at the bottom. Its ads outlive scene loads; a load hides the banner
/// until a scene asks again.
/// </summary>
public sealed class Mediation
{
    readonly AdNetwork network;
    InterstitialAd? interstitial;
    BannerView? banner;

    internal Mediation(AdNetwork network) => this.network = network;

    public bool Initialized { get; private set; }

    /// <summary>Starts the wrapper: from now on it shows banners.</summary>
    public void Initialize()
    {
        Initialized = true;
        Preload();
    }

    /// <summary>Shows the banner along the bottom, loading it first if need be; nothing before initialisation.</summary>
    public void ShowBottomBanner(AdSize size)
    {
        if (!Initialized) return;
        if (banner == null || banner.State is AdState.Failed or AdState.Destroyed)
        {
            banner = new BannerView(network, network.Units.Banner, size, AdPosition.Bottom);
            network.Keep(banner);
            banner.Load(AdRequest.Default);
        }
        banner.Show();
    }

    /// <summary>Shows the loaded interstitial, with no completion callback; when none is ready it only starts loading one.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is { IsLoaded: true } ready)
        {
            ready.Show();
            return;
        }
        Preload();
    }

    /// <summary>Has an interstitial loading or loaded; a dismissed, failed or used one is replaced.</summary>
    internal void Preload()
    {
        if (interstitial is { State: AdState.Loading or AdState.Loaded or AdState.Showing }) return;
        var ad = new InterstitialAd(network, network.Units.Interstitial);
        network.Keep(ad);
        ad.Dismissed += Preload;
        interstitial = ad;
        ad.Load(AdRequest.Default);
    }

    internal void OnSceneChange() => banner?.Hide();

    internal (bool Initialized, InterstitialAd? Interstitial, BannerView? Banner) Kept() => (Initialized, interstitial, banner);

    /// <summary>Rebuilds the wrapper's ads as a recorded run found them.</summary>
    internal void Restore(bool initialized, KeptAd? keptInterstitial, KeptAd? keptBanner)
    {
        Initialized = initialized;
        interstitial = null;
        banner = null;
        if (keptInterstitial is { } i)
        {
            var ad = new InterstitialAd(network, network.Units.Interstitial);
            network.Keep(ad);
            ad.Dismissed += Preload;
            network.Place(ad, i);
            interstitial = ad;
        }
        if (keptBanner is { } b)
        {
            banner = new BannerView(network, network.Units.Banner, b.Size, AdPosition.Bottom);
            network.Keep(banner);
            network.Place(banner, b);
            if (b.Hidden) banner.Hide();
            if (b.State == AdState.Destroyed) network.Destroy(banner);
        }
    }
}
