namespace Trials.Platform.Ads;

/// <summary>One house ad: a mode of this game, its title, a line about it and where to find it.</summary>
public sealed record HouseAdCreative(HouseAdArt Art, string Title, string Line, string Where)
{
    /// <summary>How many numbered items the art shows, where it shows some (the challenges' trials).</summary>
    public int Count { get; init; }
}
