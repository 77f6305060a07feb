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
        string? problem = ad.State switch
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

    /// <summary>Delivers what is due: a video that has played to the end grants its reward, then the queued events in order.</summary>
    internal void Deliver()
    {
        // The wrapper starts with the game, as an app starts its ads SDK on launch.
        if (!started)
        {
            started = true;
            Mediation.Preload();
        }
        if (OnScreen is RewardedAd { Rewarded: false } video && video.SecondsOnScreen >= RewardedAd.PlaySeconds)
        {
            video.Rewarded = true;
            Post(video, AdEvent.EarnedReward);
        }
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

    /// <summary>While a full-screen ad is on screen it takes the pointer and the keys: its close control, Esc or Enter close it.</summary>
    internal void TakeInput(InputState input, Vector2 canvasSize)
    {
        var ad = OnScreen;
        if (ad == null) return;
        if (input.PointerWentDown)
        {
            input.PointerOverInterface = true;
            if (CloseRect(canvasSize).Contains(input.PointerPosition)) ad.Close();
        }
        if (input.WasKeyPressed(Key.Escape) || input.WasKeyPressed(Key.Enter)) ad.Close();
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

    HouseAdCreative? NextCreative()
    {
        var all = Look.Creatives;
        return all.Count == 0 ? null : all[nextCreative++ % all.Count];
    }

    void Post(Ad ad, AdEvent e, AdError? error = null, float delay = 0f) => queue.Add(new Posted(Now + delay, ad, e, error));

    void Drop(Ad ad) => queue.RemoveAll(p => p.Ad == ad);

    readonly record struct Posted(double At, Ad Ad, AdEvent Event, AdError? Error);
}
