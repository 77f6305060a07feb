using Trials.Platform.Interface;

namespace Trials.Platform.Ads;

/// <summary>A full-screen ad for the moment the game comes back to the foreground; the way back to the game shows after a second.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    public const float Delay = 1f;

    AppOpenAd(AdNetwork network, string unit, ScreenOrientation orientation) : base(network, unit) => Orientation = orientation;

    public ScreenOrientation Orientation { get; }

    public override float CloseDelay => Delay;

    /// <summary>Loads an app-open ad; <paramref name="done"/> later receives it, or none and the reason when it failed.</summary>
    public static void Load(AdNetwork network, string unit, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> done)
    {
        var ad = new AppOpenAd(network, unit, orientation);
        ad.Loaded += () => done(ad, null);
        ad.FailedToLoad += error => done(null, error);
        ad.Load(request);
    }
}
