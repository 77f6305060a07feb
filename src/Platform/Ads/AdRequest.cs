namespace Trials.Platform.Ads;

/// <summary>What an ad load asks for. The game only ever sends the default request: no keywords, no targeting, no extras.</summary>
public sealed class AdRequest
{
    public static readonly AdRequest Default = new();

    AdRequest() { }
}
