namespace Trials.Game.Ads;

/// <summary>The main world's banner across the top of the screen, made and loaded as the scene loads.</summary>
public sealed class BannerAdsNew : Component
{
    public BannerView? bannerView;

    protected override void OnCreate() => RequestBanner();

    public void RequestBanner()
    {
        var ui = Engine.Interface;
        var size = AdSize.AnchoredAdaptive(ui.CanvasSize.X, ui.Orientation);
        bannerView = new BannerView(Engine.Ads, Engine.Ads.Units.Banner, size, AdPosition.Top);
        bannerView.Load(AdRequest.Default);
    }

    public void hideAd() => bannerView?.Hide();

    public void ShowAd() => bannerView?.Show();

    public void DestroyAd()
    {
        bannerView?.Hide();
        bannerView?.Destroy();
    }
}
