namespace Trials.Platform.Ads;

/// <summary>Where an ad is in its life: made, loading, ready, failed, on screen, used up or destroyed.</summary>
public enum AdState { New, Loading, Loaded, Failed, Showing, Used, Destroyed }
