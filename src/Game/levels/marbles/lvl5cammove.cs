/*
 * Each physics step moves the camera by a share of the distance left, either to the tagged marble
 * plus the offset taken at start or back to the start position. With a marble but no follow flag,
 * or the reverse, it holds still.
 */
namespace Trials.Game.Levels.Marbles;

/// <summary>The camera: follows the marble in play once shooting has begun, and waits at its start before.</summary>
public sealed class lvl5cammove : Component
{
    const float FollowRate = 20f;
    const float ReturnRate = 100f;

    Vector3 startpos;
    Vector3 offset;
    public bool followmbl;

    lvl5marbleinstant? spawner;

    protected override void OnStart()
    {
        Engine.Time.TargetFrameRate = 60;
        startpos = Transform.Position;
        spawner = FindFirst<lvl5marbleinstant>();
        offset = Transform.Position - (spawner?.Transform.Position ?? Vector3.Zero);
    }

    protected override void PhysicsStep()
    {
        if (spawner != null && spawner.win && spawner.lose) return;
        var marble = FindWithTag("marble");
        float dt = Engine.Time.DeltaTime;
        // Capping the share at 1 prevents overshoot: a 0.02 s step gives 0.4 when following.
        if (marble != null && followmbl) Toward(marble.Transform.Position + offset, MathF.Min(1f, dt * FollowRate));
        else if (marble == null && !followmbl) Toward(startpos, MathF.Min(1f, dt * ReturnRate));
    }

    void Toward(Vector3 goal, float share) => Transform.Position += (goal - Transform.Position) * share;
}
