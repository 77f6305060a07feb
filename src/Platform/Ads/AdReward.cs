namespace Trials.Platform.Ads;

/// <summary>The reward a rewarded ad grants when it has played to the end.</summary>
public sealed record AdReward(string Type, double Amount);
