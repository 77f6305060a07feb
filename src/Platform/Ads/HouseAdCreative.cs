namespace Trials.Platform.Ads;

/// <summary>One house ad: a mode of this game, its title, a line about it and where to find it.</summary>
public sealed record HouseAdCreative(HouseAdArt Art, string Title, string Line, string Where);
