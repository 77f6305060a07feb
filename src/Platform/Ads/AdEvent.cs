namespace Trials.Platform.Ads;

/// <summary>The events the network delivers to its ads, which raise them to their listeners.</summary>
enum AdEvent { LoadFinished, Presented, FailedToPresent, ImpressionRecorded, Paid, EarnedReward, Dismissed }
