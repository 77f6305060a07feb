namespace Trials.Platform.Ads;

/// <summary>Why an ad failed to load or to show.</summary>
public sealed record AdError(string Message);
