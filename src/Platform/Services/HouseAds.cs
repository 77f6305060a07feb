using System.Numerics;
using Trials.Platform.Input;
using Trials.Platform.Interface;
using Trials.Platform.Timing;

namespace Trials.Platform.Services;

/// <summary>
/// Our simulated ad network of house ads: a banner strip at the bottom and a full-screen interstitial whose
/// close control appears after a short delay. Hosts draw them over the game; the game keeps running beneath.
/// </summary>
public sealed class HouseAds
{
    /// <summary>Seconds of real time before the interstitial can be closed.</summary>
    public const float CloseDelay = 3f;
    /// <summary>Height of the banner strip in canvas units, the smart size on a portrait phone.</summary>
    public const float BannerHeight = 150f;
    const float CloseSize = 130f;
    const float CloseMargin = 36f;

    readonly GameTime time;
    double openedAt;

    internal HouseAds(GameTime time) => this.time = time;

    /// <summary>False turns every ad off, for demos; the game then plays on as if none were asked for.</summary>
    public bool Enabled { get; set; } = true;
    public bool Initialized { get; private set; }
    public bool BannerShown { get; private set; }
    public bool InterstitialOpen { get; private set; }
    /// <summary>Interstitials shown since the game began.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>Whether the close control is on show.</summary>
    public bool CanClose => InterstitialOpen && CloseIn <= 0f;

    /// <summary>Seconds until the close control appears; 0 once it has.</summary>
    public float CloseIn => InterstitialOpen ? MathF.Max(0f, CloseDelay - (float)(time.UnscaledNow - openedAt) - 1e-4f) : 0f;

    /// <summary>Everything the ads remember, for a replay to start where its run started.</summary>
    public HouseAdsState State
    {
        get => new(Enabled, Initialized, BannerShown, InterstitialOpen, InterstitialsShown, openedAt);
        internal set => (Enabled, Initialized, BannerShown, InterstitialOpen, InterstitialsShown, openedAt) = value;
    }

    public void Initialize() => Initialized = true;

    public void ShowBanner()
    {
        if (Enabled && Initialized) BannerShown = true;
    }

    public void HideBanner() => BannerShown = false;

    /// <summary>Opens the interstitial unless ads are off or one is already open.</summary>
    public void ShowInterstitial()
    {
        if (!Enabled || InterstitialOpen) return;
        InterstitialOpen = true;
        openedAt = time.UnscaledNow;
        InterstitialsShown++;
    }

    /// <summary>Closes the interstitial once its close control is on show; false before that.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        InterstitialOpen = false;
        return true;
    }

    /// <summary>The close control in the top right corner of a canvas of <paramref name="canvasSize"/>.</summary>
    public static Rect CloseRect(Vector2 canvasSize) =>
        new(canvasSize.X - CloseMargin - CloseSize, CloseMargin + 60f, CloseSize, CloseSize);

    /// <summary>While the interstitial is open it takes the pointer: a press on its close control closes it.</summary>
    internal void TakePointer(InputState input, Vector2 canvasSize)
    {
        if (input.PointerWentDown && CloseRect(canvasSize).Contains(input.PointerPosition)) Close();
    }
}
