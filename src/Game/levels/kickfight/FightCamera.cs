namespace Trials.Game.Levels.KickFight;

/// <summary>Keeps the camera at its starting offset from the player, easing after it, and never far past the mat's edges.</summary>
public sealed class FightCamera : Component
{
    public Transform? Target;
    /// <summary>Follow rate per second.</summary>
    public float Speed = 3f;
    /// <summary>The corners, in x and z, between which the point the camera follows stays.</summary>
    public Vector2 Least = new(-5f, -5f);
    public Vector2 Most = new(5f, 5f);

    Vector3 offset;

    protected override void OnStart()
    {
        if (Target != null) offset = Transform.Position - Target.Position;
    }

    protected override void LateUpdate()
    {
        if (Target == null || Target.GameObject.Destroyed) return;
        var follow = Target.Position;
        follow = new Vector3(Math.Clamp(follow.X, Least.X, Most.X), follow.Y, Math.Clamp(follow.Z, Least.Y, Most.Y));
        var position = Transform.Position;
        Transform.Position = position + (follow + offset - position) * Math.Clamp(Speed * Engine.Time.DeltaTime, 0f, 1f);
    }
}
