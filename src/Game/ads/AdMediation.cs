namespace Trials.Game.Ads;

/// <summary>
/// The ad-mediation wrapper the numbered levels call: initialise, a banner at the bottom in the smart size,
/// and an interstitial with no completion callback. Our own house ads stand in for a network.
/// </summary>
public static class AdMediation
{
    public static void Initialize(Engine engine) => engine.Ads.Mediation.Initialize();

    public static void ShowBottomSmartBanner(Engine engine) =>
        engine.Ads.Mediation.ShowBottomBanner(AdSize.AnchoredAdaptive(engine.Interface.CanvasSize.X, engine.Interface.Orientation));

    /// <summary>Shows an interstitial over the game if one is ready; nothing waits for it to close.</summary>
    public static void ShowInterstitial(Engine engine) => engine.Ads.Mediation.ShowInterstitial();
}
