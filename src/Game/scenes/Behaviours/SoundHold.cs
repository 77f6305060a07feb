namespace Trials.Game.Scenes.Behaviours;

/// <summary>
/// Holds every sound that is playing while its card is shown (a pause card, under which the clock stands still)
/// and lets the same sounds go on from where they were when the card goes.
/// </summary>
public sealed class SoundHold : Component
{
    readonly List<AudioSource> held = new();

    protected override void OnEnable()
    {
        foreach (var source in Engine.Audio.Sources)
        {
            if (!source.IsPlaying || source.IsPaused) continue;
            source.Pause();
            held.Add(source);
        }
    }

    protected override void OnDisable()
    {
        foreach (var source in held) source.UnPause();
        held.Clear();
    }
}
