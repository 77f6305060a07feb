namespace Trials.Game.LevelFramework;

/// <summary>
/// Plays the numbered levels' sounds by name. The first manager made lives for the whole run; a scene
/// that brings another one loses it. Unknown names are ignored.
/// </summary>
public sealed class SoundManager : Component
{
    const string Chain = "collect_cube";

    public static SoundManager? instance;

    public Sounds[] sounds = Array.Empty<Sounds>();
    public bool still_pitch;
    public float timer;

    protected override void OnCreate()
    {
        // A manager of another engine (an earlier run in the same process) is as gone as a destroyed one.
        if (instance != null && !instance.GameObject.Destroyed && instance.Engine == Engine)
        {
            GameObject.Scene.Destroy(GameObject);
            return;
        }
        instance = this;
        Engine.KeepAcrossLoads(GameObject);
        foreach (var s in sounds)
        {
            var source = GameObject.AddComponent<AudioSource>();
            s.audio = source;
            source.Clip = s.clip;
            source.PlayOnEnable = false;
            source.Volume = s.volume;
            source.Pitch = s.pitch;
        }
    }

    protected override void Update()
    {
        if (timer > 1f || !still_pitch)
        {
            still_pitch = false;
            timer = 0f;
        }
        else timer += Engine.Time.DeltaTime;
    }

    public void Play(string name)
    {
        var audio = Find(name);
        if (audio == null) return;
        if (name == Chain)
        {
            if (still_pitch)
            {
                timer = 0f;
                audio.Pitch += 0.01f;
            }
            else
            {
                audio.Pitch = 1f;
                still_pitch = true;
            }
        }
        audio.Play();
    }

    public void sPlay(string name, float pitch)
    {
        var audio = Find(name);
        if (audio == null) return;
        audio.Pitch = pitch;
        audio.Play();
    }

    public void stop(string name) => Find(name)?.Stop();

    AudioSource? Find(string name)
    {
        foreach (var s in sounds)
            if (s.name == name) return s.audio;
        return null;
    }
}
