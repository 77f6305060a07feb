namespace Trials.Platform.Ads;

/// <summary>Which edge of the screen a banner is anchored to.</summary>
public enum AdPosition { Top, Bottom }
