/*
 * The physics step turns the control's direction into velocity and heading, while the frame update
 * picks the matching animation.
 */
namespace Trials.Game.Scenes.Parts;

/// <summary>Runs the player's body where the run control points, facing the way it runs.</summary>
public sealed class StickRunner : Component
{
    public Joystick? Control;
    public Rigidbody? Body;
    public Animator? Model;
    public float Speed = 5.5f;
    /// <summary>Degrees per second the character turns toward its running direction.</summary>
    public float TurnSpeed = 720f;

    bool running;

    protected override void PhysicsStep()
    {
        if (Control == null || Body == null || Body.IsKinematic) return;
        var dir = new Vector3(Control.Horizontal, 0, Control.Vertical);
        // Keeps the vertical speed, so falling carries on; a centred stick zeroes the other two
        // axes and stops the run at once.
        Body.Velocity = new Vector3(dir.X * Speed, Body.Velocity.Y, dir.Z * Speed);
        if (dir.LengthSquared() > 0.01f)
        {
            var target = MathUtil.LookRotation(dir);
            float angle = MathUtil.Angle(Transform.Rotation, target);
            // Caps the turn rate: 90 degrees off with a 0.02 s step gives 14.4 / 90 = 0.16 of the
            // way. A near-zero angle skips the division.
            float t = angle < 1e-3f ? 1f : MathF.Min(1f, TurnSpeed * Engine.Time.DeltaTime / angle);
            Transform.Rotation = MathUtil.Slerp(Transform.Rotation, target, t);
        }
    }

    protected override void Update()
    {
        if (Control == null || Model == null) return;
        // A kinematic body counts as idle even while the stick is held.
        bool now = Control.Direction.LengthSquared() > 0.01f && Body is { IsKinematic: false };
        if (now == running) return;
        running = now;
        Model.Play(now ? "run" : "idle");
    }
}
