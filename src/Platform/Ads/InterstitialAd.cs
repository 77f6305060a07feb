namespace Trials.Platform.Ads;

/// <summary>A full-screen ad between moments of play; its close control shows after three seconds.</summary>
public sealed class InterstitialAd(AdNetwork network, string unit) : FullScreenAd(network, unit)
{
    public const float Delay = 3f;

    public override float CloseDelay => Delay;
}
