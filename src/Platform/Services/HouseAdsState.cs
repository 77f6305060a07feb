namespace Trials.Platform.Services;

/// <summary>What <see cref="HouseAds"/> remembers between frames.</summary>
public readonly record struct HouseAdsState(bool Enabled, bool Initialized, bool BannerShown, bool InterstitialOpen, int InterstitialsShown, double OpenedAt);
