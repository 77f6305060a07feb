namespace Trials.Game.Levels.FinalFight;

/// <summary>Turns its object, about the vertical only, to face a target once it is near: the boss squares up to the player.</summary>
public sealed class TurnToward : Component
{
    public Transform? Target;
    public float Within = 10f;
    public float DegreesPerSecond = 240f;

    protected override void Update()
    {
        if (Target == null) return;
        var to = Target.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f || to.LengthSquared() > Within * Within) return;
        var goal = MathUtil.LookRotation(to);
        float angle = MathUtil.Angle(Transform.Rotation, goal);
        if (angle < 0.1f) return;
        Transform.Rotation = MathUtil.Slerp(Transform.Rotation, goal, MathF.Min(1f, DegreesPerSecond * Engine.Time.DeltaTime / angle));
    }
}
