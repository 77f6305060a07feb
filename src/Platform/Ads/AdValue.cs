namespace Trials.Platform.Ads;

/// <summary>What an impression earned, in micro-units of a currency. House ads earn nothing: "XXX" (no currency), 0.</summary>
public sealed record AdValue(string CurrencyCode, long Value)
{
    public static readonly AdValue Nothing = new("XXX", 0);
}
