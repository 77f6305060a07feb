namespace Trials.Game.Levels.Marbles;

/// <summary>The people round the course act out the level: the shooter aims and flicks, the crowd cheers a win and mourns a loss.</summary>
public sealed class MarbleStage : Component
{
    public Animator? Shooter;
    public Animator[] Crowd = [];

    lvl5marbleinstant? spawner;
    barpwr? bar;

    protected override void OnStart()
    {
        spawner = FindFirst<lvl5marbleinstant>();
        bar = FindFirst<barpwr>();
    }

    protected override void Update()
    {
        if (spawner == null || bar == null) return;
        string shooter = spawner.win ? "win" : spawner.lose ? MarblesClips.Sad : bar.stop ? MarblesClips.Flick : MarblesClips.Aim;
        Set(Shooter, shooter);
        string crowd = spawner.win ? "happy" : spawner.lose ? MarblesClips.Sad : MarblesClips.Watch;
        foreach (var a in Crowd) Set(a, crowd);
    }

    static void Set(Animator? animator, string state)
    {
        // Playing the state it is in would start it over every frame.
        if (animator != null && animator.StateName != state) animator.Play(state);
    }
}
