namespace Trials.Platform.Ads;

/// <summary>
/// An ad of the network for one ad unit. It loads once; the outcome arrives on a later frame as
/// <see cref="Loaded"/> or <see cref="FailedToLoad"/>, on the game's thread like every event of the network.
/// </summary>
public abstract class Ad
{
    private protected Ad(AdNetwork network, string unit)
    {
        Network = network;
        Unit = unit;
        network.Track(this);
    }

    internal AdNetwork Network { get; }
    public string Unit { get; }
    public AdState State { get; internal set; } = AdState.New;
    public bool IsLoaded => State == AdState.Loaded;
    /// <summary>What the ad shows, chosen when it loads.</summary>
    public HouseAdCreative? Creative { get; internal set; }
    /// <summary>Made by a scene: a scene load cancels it and drops its listeners. The mediation's own ads outlive scenes.</summary>
    internal bool SceneOwned { get; set; } = true;

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;

    /// <summary>Starts loading with <paramref name="request"/>; an ad that has already been asked to load ignores it.</summary>
    public void Load(AdRequest request)
    {
        if (State != AdState.New) return;
        State = AdState.Loading;
        Network.RequestLoad(this);
    }

    internal virtual void Raise(AdEvent e, AdError? error)
    {
        if (e != AdEvent.LoadFinished || State != AdState.Loading) return;
        if (error == null)
        {
            State = AdState.Loaded;
            Loaded?.Invoke();
        }
        else
        {
            State = AdState.Failed;
            FailedToLoad?.Invoke(error);
        }
    }

    /// <summary>Drops every listener, so that nothing of a scene that is gone hears of this ad again.</summary>
    internal virtual void Forget()
    {
        Loaded = null;
        FailedToLoad = null;
    }
}
