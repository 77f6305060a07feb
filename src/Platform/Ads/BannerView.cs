namespace Trials.Platform.Ads;

/// <summary>A banner strip along one edge of the screen: shown once loaded unless hidden; destroyed for good.</summary>
public sealed class BannerView(AdNetwork network, string unit, AdSize size, AdPosition position) : Ad(network, unit)
{
    bool hidden;

    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;

    /// <summary>On screen now: loaded, not hidden, not destroyed, and ads not switched off since it loaded.</summary>
    public bool Visible => State == AdState.Loaded && !hidden && Network.Enabled;

    public void Hide() => hidden = true;

    internal bool Hidden => hidden;

    public void Show() => hidden = false;

    /// <summary>Frees the banner: it never shows again, whatever is asked of it.</summary>
    public void Destroy() => Network.Destroy(this);
}
