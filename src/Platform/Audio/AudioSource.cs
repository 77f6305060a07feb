using Trials.Platform.Objects;

namespace Trials.Platform.Audio;

/// <summary>Plays one clip at a volume and pitch; hosts read its state every frame and make the sound.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    /// <summary>Starts playing each time its object becomes active (and when the scene starts).</summary>
    public bool PlayOnEnable;
    /// <summary>Music rather than an effect, for the music switch.</summary>
    public bool IsMusic;
    /// <summary>Its clip's caption shows while it plays; off where the sound is only the scene going on behind a screen.</summary>
    public bool Captioned = true;

    /// <summary>Counts calls of <see cref="Play"/>, so hosts can tell a restart from a sound still playing.</summary>
    public int PlayCount { get; private set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    protected internal override void OnCreate()
    {
        IsPlaying = false;
        IsPaused = false;
        Position = 0f;
        PlayCount = 0;
        Engine.Audio.Register(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDestroy() => Engine.Audio.Unregister(this);

    protected internal override void OnDisable() => IsPlaying = false;

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        PlayCount++;
        IsPlaying = true;
        IsPaused = false;
        Position = 0f;
        Engine.Audio.Record(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Position = 0f;
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    internal void Advance(float seconds)
    {
        if (!IsPlaying || IsPaused || Clip == null) return;
        Position += seconds * MathF.Max(Pitch, 0f);
        if (Position < Clip.Length) return;
        if (Loop) Position %= MathF.Max(Clip.Length, 1e-3f);
        else Stop();
    }
}
