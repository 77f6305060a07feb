namespace Trials.Platform.Ads;

/// <summary>
/// What the ad network carries from one scene into the next, so that a replay starts where its run started: its
/// switches and counters, how far its fill draws have gone, and the mediation's own interstitial and banner.
/// </summary>
public sealed record AdNetworkStart(bool Enabled, float FillRate, float LoadSeconds, AdUnits Units, bool Started, int NextCreative,
    int FillSeed, long FillSamples, int InterstitialsShown, bool MediationInitialized, KeptAd? Interstitial, KeptAd? Banner);

/// <summary>
/// One of the mediation's ads as a scene found it: its state, when a load under way finishes, which creative it shows
/// (-1 for none), and for a banner its size and whether it is hidden.
/// </summary>
public readonly record struct KeptAd(AdState State, double LoadDueAt, int Creative, AdSize Size, bool Hidden);
