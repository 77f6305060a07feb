namespace Trials.Platform.Services;

/// <summary>
/// The outside pages buttons open, deployment settings: this game's store page, the store pages of the two
/// games the studio promotes, its page of all its games, and its social page. Any of them may be missing.
/// </summary>
public sealed record PageAddresses(Uri? RateUs = null, Uri? PromotedGame = null, Uri? OtherGame = null, Uri? StudioGames = null, Uri? Social = null)
{
    public static readonly PageAddresses None = new();

    /// <summary>Only absolute http and https addresses are ever opened.</summary>
    public static bool IsWebAddress(Uri? address) =>
        address is { IsAbsoluteUri: true } && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}
