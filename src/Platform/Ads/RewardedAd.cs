namespace Trials.Platform.Ads;

/// <summary>
/// A full-screen video that grants its reward only when it has played to the end. It can be closed early,
/// after a moment, for no reward.
/// </summary>
public sealed class RewardedAd(AdNetwork network, string unit) : FullScreenAd(network, unit)
{
    public const float Delay = 1.5f;
    /// <summary>Seconds the video plays before it grants its reward.</summary>
    public const float PlaySeconds = 6f;
    public static readonly AdReward Reward = new("coins", 1);

    public event Action<AdReward>? EarnedReward;

    public override float CloseDelay => Delay;

    /// <summary>The video played to the end and its reward was granted.</summary>
    public bool Rewarded { get; internal set; }

    /// <summary>How much of the video has played, 0 to 1.</summary>
    public float Played => Rewarded ? 1f : Math.Clamp(SecondsOnScreen / PlaySeconds, 0f, 1f);

    internal override void Raise(AdEvent e, AdError? error)
    {
        if (e == AdEvent.EarnedReward) EarnedReward?.Invoke(Reward);
        else base.Raise(e, error);
    }

    internal override void Forget()
    {
        base.Forget();
        EarnedReward = null;
    }
}
