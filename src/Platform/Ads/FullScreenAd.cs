namespace Trials.Platform.Ads;

/// <summary>
/// An ad that covers the whole game once shown: it takes the pointer and the close keys until the player
/// closes it with its close control, which shows after <see cref="CloseDelay"/> seconds. Each ad shows once.
/// </summary>
public abstract class FullScreenAd : Ad
{
    private protected FullScreenAd(AdNetwork network, string unit) : base(network, unit) { }

    public event Action? Presented;
    public event Action<AdError>? FailedToPresent;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;
    public event Action? Dismissed;

    /// <summary>Seconds on screen before the close control shows.</summary>
    public abstract float CloseDelay { get; }

    internal double ShownAt { get; set; }

    /// <summary>Seconds of real time since it went on screen.</summary>
    public float SecondsOnScreen => State == AdState.Showing ? (float)(Network.Now - ShownAt) : 0f;

    /// <summary>Whether its close control is on show.</summary>
    public bool CanClose => State == AdState.Showing && SecondsOnScreen >= CloseDelay - 1e-4f;

    /// <summary>Seconds until the close control shows; 0 once it has.</summary>
    public float CloseIn => State == AdState.Showing ? MathF.Max(0f, CloseDelay - SecondsOnScreen - 1e-4f) : 0f;

    /// <summary>Puts a loaded ad on screen; anything else fails to present, on the next frame.</summary>
    public void Show() => Network.Show(this);

    /// <summary>What the close control does: closes the ad once the control shows; false before that.</summary>
    public bool Close() => Network.Close(this);

    internal override void Raise(AdEvent e, AdError? error)
    {
        switch (e)
        {
            case AdEvent.Presented: Presented?.Invoke(); break;
            case AdEvent.FailedToPresent: FailedToPresent?.Invoke(error!); break;
            case AdEvent.ImpressionRecorded: ImpressionRecorded?.Invoke(); break;
            case AdEvent.Paid: Paid?.Invoke(AdValue.Nothing); break;
            case AdEvent.Dismissed: Dismissed?.Invoke(); break;
            default: base.Raise(e, error); break;
        }
    }

    internal override void Forget()
    {
        base.Forget();
        Presented = null;
        FailedToPresent = null;
        ImpressionRecorded = null;
        Paid = null;
        Dismissed = null;
    }
}
