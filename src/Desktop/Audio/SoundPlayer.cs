using Trials.Platform.Audio;
using Trials.Platform.Diagnostics;

namespace Trials.Desktop.Audio;

/// <summary>
/// Makes the mixer's sources heard: each clip becomes one sound, each source its own alias of it, so that
/// several sources of one clip play at once. Without a sound device nothing is loaded and the game runs silent.
/// </summary>
sealed unsafe class SoundPlayer : IDisposable
{
    readonly Dictionary<AudioClip, Sound> clips = new();
    readonly Dictionary<AudioSource, Voice> voices = new();
    readonly List<AudioSource> gone = new();
    readonly HashSet<AudioClip> clipsInUse = new();
    readonly List<AudioClip> clipsUnused = new();
    readonly bool ready;
    int frame;

    /// <summary>The player's own volumes (the settings), over what the game asks of each source.</summary>
    public float MusicVolume { get; set; } = 1f;
    public float SoundVolume { get; set; } = 1f;

    public SoundPlayer(DevLog log)
    {
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Write("no sound device: running silent");
    }

    /// <summary>Brings every sound in line with its source; <paramref name="hold"/> pauses them all (the app is paused).</summary>
    public void Sync(AudioMixer mixer, bool hold)
    {
        if (!ready) return;
        frame++;
        bool paused = hold || mixer.Paused;
        var sources = mixer.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source.Clip == null) continue;
            if (!voices.TryGetValue(source, out var voice) || voice.Clip != source.Clip)
            {
                if (voice != null) Raylib.UnloadSoundAlias(voice.Sound);
                voice = new Voice(source.Clip, Raylib.LoadSoundAlias(ClipSound(source.Clip)));
                voices[source] = voice;
            }
            voice.SeenInFrame = frame;
            Apply(source, voice, mixer.EffectiveVolume(source) * (source.IsMusic ? MusicVolume : SoundVolume), paused);
        }
        // Sources destroyed since the last frame fall silent.
        gone.Clear();
        foreach (var (source, voice) in voices)
            if (voice.SeenInFrame != frame) gone.Add(source);
        foreach (var source in gone)
        {
            Raylib.StopSound(voices[source].Sound);
            Raylib.UnloadSoundAlias(voices[source].Sound);
            voices.Remove(source);
        }
    }

    static void Apply(AudioSource source, Voice voice, float volume, bool paused)
    {
        var sound = voice.Sound;
        if (!source.IsPlaying)
        {
            if (voice.Active) Raylib.StopSound(sound);
            voice.Active = false;
            voice.PlayCount = source.PlayCount;
            return;
        }
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, MathF.Max(source.Pitch, 0.01f));
        bool hold = paused || source.IsPaused;
        if (source.PlayCount != voice.PlayCount)
        {
            // Play was called again: start over, even if the last play still sounds.
            voice.PlayCount = source.PlayCount;
            voice.Active = true;
            voice.Held = false;
            Raylib.PlaySound(sound);
        }
        if (hold != voice.Held)
        {
            voice.Held = hold;
            if (hold) Raylib.PauseSound(sound);
            else Raylib.ResumeSound(sound);
        }
        if (!hold && source.Loop && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
    }

    Sound ClipSound(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        // raylib wants at least one sample.
        var pcm = clip.Pcm.Length > 0 ? clip.Pcm : new short[1];
        fixed (short* p = pcm)
        {
            var wave = new Raylib_cs.Wave { SampleCount = (uint)pcm.Length, SampleRate = AudioClip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            // raylib copies the samples.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clips.Add(clip, sound);
        return sound;
    }

    /// <summary>Frees the clips no source of the new scene plays any more.</summary>
    public void OnSceneChanged(AudioMixer mixer)
    {
        if (!ready) return;
        Sync(mixer, hold: true);
        clipsInUse.Clear();
        foreach (var voice in voices.Values) clipsInUse.Add(voice.Clip);
        clipsUnused.Clear();
        foreach (var clip in clips.Keys)
            if (!clipsInUse.Contains(clip)) clipsUnused.Add(clip);
        foreach (var clip in clipsUnused)
        {
            Raylib.UnloadSound(clips[clip]);
            clips.Remove(clip);
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var voice in voices.Values) Raylib.UnloadSoundAlias(voice.Sound);
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        voices.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    sealed class Voice(AudioClip clip, Sound sound)
    {
        public AudioClip Clip { get; } = clip;
        public Sound Sound { get; } = sound;
        public int PlayCount;
        public bool Active;
        public bool Held;
        public int SeenInFrame;
    }
}
