namespace Trials.Game.LevelFramework;

/// <summary>One named sound of the sound manager's list; its audio source is made by the manager.</summary>
public sealed class Sounds
{
    public string name = "";
    public float volume = 1f;
    public AudioClip? clip;
    public float pitch = 1f;
    public AudioSource? audio;
}
