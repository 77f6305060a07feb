using Trials.Platform.Interface;

namespace Trials.Platform.Ads;

/// <summary>A banner's size in canvas units.</summary>
public readonly record struct AdSize(float Width, float Height)
{
    /// <summary>The anchored adaptive size for a banner as wide as <paramref name="width"/>: a strip about a seventh as tall in portrait.</summary>
    public static AdSize AnchoredAdaptive(float width, ScreenOrientation orientation)
    {
        float share = orientation == ScreenOrientation.Portrait ? 1f / 7.2f : 1f / 14f;
        return new AdSize(width, MathF.Round(Math.Clamp(width * share, 50f, 180f)));
    }
}
