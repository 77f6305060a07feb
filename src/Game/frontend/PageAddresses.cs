namespace Trials.Game.Frontend;

/// <summary>The outside pages the menu's buttons open; deployment settings, any of them may be missing.</summary>
public sealed record PageAddresses(Uri? RateUs = null, Uri? PromotedGame = null, Uri? Social = null)
{
    public static readonly PageAddresses None = new();

    /// <summary>Only absolute http and https addresses are ever opened.</summary>
    public static bool IsWebAddress(Uri? address) =>
        address is { IsAbsoluteUri: true } && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}
