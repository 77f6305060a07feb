namespace Trials.Game.Levels.Candy;

/// <summary>A while after an animator enters a state, a sound plays and an effect shows: the shot, the cheer.</summary>
public sealed class StateCue : Component
{
    public Animator? Watched;
    public string State = "";
    public float Delay;
    public AudioSource? Sound;
    public GameObject? Effect;

    double enteredAt = -1;
    bool done;

    protected override void LateUpdate()
    {
        if (done || Watched == null || Watched.StateName != State) return;
        if (enteredAt < 0) enteredAt = Engine.Time.Now;
        if (Engine.Time.Now - enteredAt < Delay) return;
        done = true;
        Sound?.Play();
        Effect?.SetActive(true);
    }
}
