namespace Trials.Game.Ads;

/// <summary>
/// The video offers need ads: while they are switched off, each WATCH gives way to a "NEEDS ADS" mark and the card
/// says why, rather than a button that does nothing.
/// </summary>
public sealed class VideoOffersGate : Component
{
    public const string OffLine = "Ads are off, so no videos. Turn ads on in the settings (P).";

    public GameObject[] watch = [];
    public GameObject[] needsAds = [];
    public UIText? hint;
    public string onLine = "";

    bool? shownOn;

    protected override void OnStart() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        bool on = Engine.Ads.Enabled;
        if (shownOn == on) return;
        shownOn = on;
        foreach (var w in watch) w.SetActive(on);
        foreach (var n in needsAds) n.SetActive(!on);
        if (hint != null) hint.Text = on ? onLine : OffLine;
    }
}
