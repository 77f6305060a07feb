namespace Trials.Platform.Ads;

/// <summary>
/// The four ad-unit identifiers, deployment settings. An empty or malformed one turns its kind of ad off:
/// every load for it fails, so nothing of that kind ever shows.
/// </summary>
public sealed record AdUnits(string AppOpen, string Interstitial, string Banner, string Rewarded)
{
    const int LongestName = 64;

    /// <summary>Our own house units, which every fresh network starts with.</summary>
    public static readonly AdUnits House = new("house/app-open", "house/interstitial", "house/banner", "house/rewarded");

    public static readonly AdUnits None = new("", "", "", "");

    /// <summary>Letters, digits and . _ - /, starting with a letter or digit, at most 64 long.</summary>
    public static bool IsValid(string? unit)
    {
        if (string.IsNullOrEmpty(unit) || unit.Length > LongestName || !char.IsAsciiLetterOrDigit(unit[0])) return false;
        foreach (char c in unit)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '_' or '-' or '/')) return false;
        return true;
    }

    public const string Rule = "letters, digits and . _ - / only, starting with a letter or digit, at most 64 long";
}
