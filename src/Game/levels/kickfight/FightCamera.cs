namespace Trials.Game.Levels.KickFight;

/// <summary>Keeps the camera at its starting offset from the player, easing after it, and never far past the mat's edge.</summary>
public sealed class FightCamera : Component
{
    public Transform? Target;
    /// <summary>Follow rate per second.</summary>
    public float Speed = 3f;
    /// <summary>How far from the middle, along x and z, the point the camera follows may go.</summary>
    public float Reach = 5f;

    Vector3 offset;

    protected override void OnStart()
    {
        if (Target != null) offset = Transform.Position - Target.Position;
    }

    protected override void LateUpdate()
    {
        if (Target == null || Target.GameObject.Destroyed) return;
        var follow = Target.Position;
        follow = new Vector3(Math.Clamp(follow.X, -Reach, Reach), follow.Y, Math.Clamp(follow.Z, -Reach, Reach));
        var position = Transform.Position;
        Transform.Position = position + (follow + offset - position) * Math.Clamp(Speed * Engine.Time.DeltaTime, 0f, 1f);
    }
}
