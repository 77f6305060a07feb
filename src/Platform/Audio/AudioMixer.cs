namespace Trials.Platform.Audio;

/// <summary>Every audio source of the game, the global pause and volume, and a record of what was played.</summary>
public sealed class AudioMixer
{
    const int Kept = 4096;
    readonly List<AudioSource> sources = new();
    readonly List<PlayRecord> played = new();
    readonly Func<double> clock;

    internal AudioMixer(Func<double> clock) => this.clock = clock;

    /// <summary>The listener's pause: every source holds where it is.</summary>
    public bool Paused { get; set; }
    /// <summary>The listener's volume, 0 to 1.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>Mutes music sources only.</summary>
    public bool MusicMuted { get; set; }

    public IReadOnlyList<AudioSource> Sources => sources;
    public IReadOnlyList<PlayRecord> Played => played;

    /// <summary>The loudness a host should give a source now.</summary>
    public float EffectiveVolume(AudioSource s) => s.IsMusic && MusicMuted ? 0f : Math.Clamp(s.Volume, 0f, 1f) * Math.Clamp(Volume, 0f, 1f);

    internal void Register(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Unregister(AudioSource s) => sources.Remove(s);

    internal void Record(AudioSource s)
    {
        if (played.Count == Kept) played.RemoveRange(0, Kept / 2);
        played.Add(new PlayRecord(s.Clip!.Name, s.GameObject.Name, clock()));
    }

    internal void Advance(float unscaledSeconds)
    {
        if (Paused) return;
        foreach (var s in sources) s.Advance(unscaledSeconds);
    }

    /// <summary>How many times a clip has been played since the game began.</summary>
    public int CountPlayed(string clip)
    {
        int n = 0;
        foreach (var p in played)
            if (p.Clip == clip) n++;
        return n;
    }
}
