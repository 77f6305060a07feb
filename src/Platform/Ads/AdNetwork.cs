using System.Numerics;
using Trials.Platform.Input;
using Trials.Platform.Interface;
using Trials.Platform.Randomness;
using Trials.Platform.Timing;

namespace Trials.Platform.Ads;

/// <summary>
/// Our simulated ad network of house ads, which advertise this game's own modes and track nothing. Loads take
/// <see cref="LoadSeconds"/> of real time and fill at <see cref="FillRate"/>; at most one full-screen ad is on
/// screen; every event is delivered on the game's thread at the start of a frame. Hosts draw what is on show.
/// </summary>
public sealed class AdNetwork
{
    const float CloseSize = 130f;
    const float CloseMargin = 36f;

    readonly GameTime time;
    readonly GameRandom fill;
    readonly List<Posted> queue = new();
    readonly List<Ad> sceneAds = new();
    readonly List<BannerView> banners = new();
    int nextCreative;
    bool started;

    internal AdNetwork(GameTime time, int seed)
    {
        this.time = time;
        fill = new GameRandom(unchecked(seed * 31 + 7));
        Mediation = new Mediation(this);
    }

    /// <summary>False turns every ad off, for demos: every load fails, and the game plays on as if none were asked for.</summary>
    public bool Enabled { get; set; } = true;
    /// <summary>Share of loads that fill, 0 to 1; lower it to see every failure path.</summary>
    public float FillRate { get; set; } = 1f;
    public float LoadSeconds { get; set; } = 1f;
    /// <summary>The ad-unit identifiers of the deployment; an invalid one fails every load for it.</summary>
    public AdUnits Units { get; set; } = AdUnits.House;
    public HouseAdLook Look { get; set; } = HouseAdLook.Plain;
    /// <summary>The wrapper the numbered levels show their ads through.</summary>
    public Mediation Mediation { get; }
    /// <summary>The full-screen ad on screen now, if any.</summary>
    public FullScreenAd? OnScreen { get; private set; }
    /// <summary>Interstitials put on screen since the game began.</summary>
    public int InterstitialsShown { get; private set; }
    /// <summary>Every banner not yet destroyed, shown or hidden.</summary>
    public IReadOnlyList<BannerView> Banners => banners;

    internal double Now => time.UnscaledNow;

    /// <summary>The close control of a full-screen ad, in the top right corner of a canvas of <paramref name="canvasSize"/>.</summary>
    public static Rect CloseRect(Vector2 canvasSize) =>
        new(canvasSize.X - CloseMargin - CloseSize, CloseMargin + 60f, CloseSize, CloseSize);

    internal void Track(Ad ad)
    {
        if (ad is BannerView banner) banners.Add(banner);
        sceneAds.Add(ad);
    }

    /// <summary>The mediation's ads outlive scene loads.</summary>
    internal void Keep(Ad ad) => sceneAds.Remove(ad);

    internal void RequestLoad(Ad ad)
    {
        AdError? error = null;
        if (!Enabled) error = new AdError("Ads are turned off.");
        else if (!AdUnits.IsValid(ad.Unit)) error = new AdError($"No ad unit is set up for this ad ('{ad.Unit}').");
        else if (!(FillRate >= 1f || (FillRate > 0f && fill.Value < FillRate))) error = new AdError("No fill.");
        Post(ad, AdEvent.LoadFinished, error, error == null ? LoadSeconds : 0f);
    }

    internal void Show(FullScreenAd ad)
    {
        // Switched off once loaded (the player's settings): what is ready stays unshown.
        string? problem = !Enabled ? "Ads are turned off." : ad.State switch
        {
            AdState.Loaded when OnScreen != null => "Another ad is on screen.",
            AdState.Loaded => null,
            AdState.Showing or AdState.Used => "The ad has already been shown.",
            _ => "The ad is not loaded.",
        };
        if (problem != null)
        {
            Post(ad, AdEvent.FailedToPresent, new AdError(problem));
            return;
        }
        ad.State = AdState.Showing;
        ad.ShownAt = Now;
        OnScreen = ad;
        if (ad is InterstitialAd) InterstitialsShown++;
        Post(ad, AdEvent.Presented);
        Post(ad, AdEvent.ImpressionRecorded);
        Post(ad, AdEvent.Paid);
    }

    internal bool Close(FullScreenAd ad)
    {
        if (OnScreen != ad || !ad.CanClose) return false;
        ad.State = AdState.Used;
        OnScreen = null;
        Post(ad, AdEvent.Dismissed);
        return true;
    }

    internal void Destroy(BannerView banner)
    {
        banner.State = AdState.Destroyed;
        banners.Remove(banner);
        Drop(banner);
    }

    /// <summary>Delivers the queued events that are due, in order.</summary>
    internal void Deliver()
    {
        // The wrapper starts with the game, as an app starts its ads SDK on launch.
        if (!started)
        {
            started = true;
            Mediation.Preload();
        }
        DeliverDue();
    }

    void DeliverDue()
    {
        double now = Now;
        while (true)
        {
            // The first of the earliest, so that events due together keep the order they were posted in.
            int next = -1;
            for (int i = 0; i < queue.Count; i++)
                if (queue[i].At <= now + 1e-9 && (next < 0 || queue[i].At < queue[next].At)) next = i;
            if (next < 0) return;
            var p = queue[next];
            queue.RemoveAt(next);
            if (p.Event == AdEvent.LoadFinished && p.Error == null) p.Ad.Creative = NextCreative();
            p.Ad.Raise(p.Event, p.Error);
        }
    }

    /// <summary>
    /// While a full-screen ad is on screen it takes the pointer and the keys: its close control, Esc or Enter close it.
    /// Then a video that has played to the end grants its reward.
    /// </summary>
    internal void TakeInput(InputState input, Vector2 canvasSize)
    {
        var ad = OnScreen;
        if (ad == null) return;
        bool closing = input.WasKeyPressed(Key.Escape) || input.WasKeyPressed(Key.Enter);
        if (input.PointerWentDown)
        {
            input.PointerOverInterface = true;
            closing |= CloseRect(canvasSize).Contains(input.PointerPosition);
        }
        // The card beneath was never seen: a second press of the same burst must not click it (a retry would spend a chance).
        if (closing && ad.Close()) input.HoldOff();
        // A video that has played to the end grants its reward only after this frame's presses: a close pressed
        // while "no reward" was on show is taken as it was meant.
        else if (ad is RewardedAd { Rewarded: false } video && video.SecondsOnScreen >= RewardedAd.PlaySeconds)
        {
            video.Rewarded = true;
            Post(video, AdEvent.EarnedReward);
            DeliverDue();
        }
    }

    /// <summary>A scene load: the old scene's ads are cancelled and forgotten, its banners destroyed. An ad on screen stays until closed.</summary>
    internal void OnSceneChange()
    {
        foreach (var ad in sceneAds)
        {
            ad.Forget();
            Drop(ad);
            if (ad.State == AdState.Loading) ad.State = AdState.Failed;
            if (ad is BannerView banner) Destroy(banner);
        }
        sceneAds.Clear();
        Mediation.OnSceneChange();
    }

    /// <summary>
    /// Where the network stands between scenes, for a replay; null when it cannot be carried over exactly (an ad on
    /// screen, or an event of the mediation's still to come other than a load that will succeed).
    /// </summary>
    internal AdNetworkStart? Start()
    {
        if (OnScreen != null) return null;
        foreach (var p in queue)
            if (p.Event != AdEvent.LoadFinished || p.Error != null) return null;
        var (initialized, interstitial, banner) = Mediation.Kept();
        return new AdNetworkStart(Enabled, FillRate, LoadSeconds, Units, started, nextCreative, fill.Seed, fill.Samples, InterstitialsShown,
            initialized, interstitial is { } i ? Keep(i, default, false) : null, banner is { } b ? Keep(b, b.Size, b.Hidden) : null);
    }

    KeptAd Keep(Ad ad, AdSize size, bool hidden)
    {
        double due = 0;
        foreach (var p in queue)
            if (p.Ad == ad) due = p.At;
        int creative = ad.Creative == null ? -1 : IndexOf(Look.Creatives, ad.Creative);
        return new KeptAd(ad.State, due, creative, size, hidden);
    }

    static int IndexOf(IReadOnlyList<HouseAdCreative> all, HouseAdCreative creative)
    {
        for (int i = 0; i < all.Count; i++)
            if (ReferenceEquals(all[i], creative)) return i;
        return -1;
    }

    /// <summary>Sets a fresh network to where a recorded run found the network it played with.</summary>
    internal void Restore(AdNetworkStart s)
    {
        (Enabled, FillRate, LoadSeconds, Units, started, nextCreative, InterstitialsShown) =
            (s.Enabled, s.FillRate, s.LoadSeconds, s.Units, s.Started, s.NextCreative, s.InterstitialsShown);
        fill.Restore(s.FillSeed, s.FillSamples);
        Mediation.Restore(s.MediationInitialized, s.Interstitial, s.Banner);
    }

    /// <summary>Puts a restored ad back in its state, with its load still to finish when it was under way.</summary>
    internal void Place(Ad ad, KeptAd kept)
    {
        ad.State = kept.State;
        ad.Creative = kept.Creative >= 0 && kept.Creative < Look.Creatives.Count ? Look.Creatives[kept.Creative] : null;
        if (kept.State == AdState.Loading) queue.Add(new Posted(kept.LoadDueAt, ad, AdEvent.LoadFinished, null));
    }

    HouseAdCreative? NextCreative()
    {
        var all = Look.Creatives;
        if (all.Count == 0) return null;
        // Kept within the list, whatever a restored run set it to.
        int index = (int)(((long)nextCreative % all.Count + all.Count) % all.Count);
        nextCreative = (index + 1) % all.Count;
        return all[index];
    }

    void Post(Ad ad, AdEvent e, AdError? error = null, float delay = 0f) => queue.Add(new Posted(Now + delay, ad, e, error));

    void Drop(Ad ad) => queue.RemoveAll(p => p.Ad == ad);

    readonly record struct Posted(double At, Ad Ad, AdEvent Event, AdError? Error);
}
