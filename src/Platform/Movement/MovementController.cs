using System.Numerics;
using Trials.Platform.Animation;
using Trials.Platform.Interface;
using Trials.Platform.Objects;
using Trials.Platform.Physics;

namespace Trials.Platform.Movement;

/// <summary>
/// Third-person running for a touch screen: the joystick's axes move the body relative to the camera,
/// the character turns toward its motion and its animator shows "run" or "idle".
/// </summary>
public sealed class MovementController : Component
{
    /// <summary>Speeds in units of <see cref="SpeedUnit"/>; 0 freezes the character.</summary>
    public float RunSpeed;
    public float SprintSpeed;
    /// <summary>Metres per second for a speed of 1, so scenes can keep small speed numbers.</summary>
    public float SpeedUnit = 1f;
    /// <summary>How far the knob must go (0 to 1) to count as pushed to its edge, for sprinting.</summary>
    public float SprintThreshold = 0.95f;
    /// <summary>Smaller deflections than this are a resting thumb, not a direction.</summary>
    public float DeadZone = 0.1f;
    /// <summary>Degrees per second the character turns toward its motion.</summary>
    public float TurnSpeed = 720f;
    public Joystick? Joystick;
    /// <summary>The share of the stick's sideways lean that moves the character sideways; 1 moves it as far as forward.</summary>
    public float SideShare = 1f;
    /// <summary>The view the axes are read against; its yaw decides what "up the stick" means.</summary>
    public Transform? CameraTransform;
    /// <summary>Moved by velocity when set; otherwise the transform is moved directly.</summary>
    public Rigidbody? Body;
    public Animator? Animator;
    public string RunState = "run";
    public string IdleState = "idle";

    bool running;

    /// <summary>True while the character is being moved by the control.</summary>
    public bool IsRunning => running;

    /// <summary>The world direction and speed the control asks for now, flat on the ground.</summary>
    public Vector3 DesiredVelocity
    {
        get
        {
            if (Joystick == null || !Joystick.IsActiveAndEnabled) return Vector3.Zero;
            var axes = Joystick.Direction;
            float amount = MathF.Min(axes.Length(), 1f);
            if (amount < DeadZone) return Vector3.Zero;
            float speed = (amount >= SprintThreshold ? SprintSpeed : RunSpeed) * SpeedUnit;
            if (speed <= 0f) return Vector3.Zero;
            var forward = Flat(CameraTransform?.Forward ?? Vector3.UnitZ, Vector3.UnitZ);
            var right = new Vector3(forward.Z, 0, -forward.X);
            var dir = right * (axes.X * SideShare) + forward * axes.Y;
            float length = dir.Length();
            if (length < 1e-6f) return Vector3.Zero;
            // A lean toned down sideways moves slower, not only less sideways.
            return dir / length * speed * MathF.Min(1f, length / MathF.Min(axes.Length(), 1f));
        }
    }

    static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        v.Y = 0;
        return v.LengthSquared() < 1e-8f ? fallback : Vector3.Normalize(v);
    }

    protected internal override void PhysicsStep()
    {
        if (Body == null) return;
        if (Body.IsKinematic) return;
        var v = DesiredVelocity;
        Body.Velocity = new Vector3(v.X, Body.Velocity.Y, v.Z);
        Face(v);
    }

    protected internal override void Update()
    {
        var v = DesiredVelocity;
        if (Body == null)
        {
            Transform.Position += v * Engine.Time.DeltaTime;
            Face(v);
        }
        bool now = v.LengthSquared() > 0f && Body is not { IsKinematic: true };
        if (now == running) return;
        running = now;
        Animator?.Play(now ? RunState : IdleState);
    }

    void Face(Vector3 v)
    {
        if (v.LengthSquared() < 1e-6f) return;
        var target = MathUtil.LookRotation(new Vector3(v.X, 0, v.Z));
        float angle = MathUtil.Angle(Transform.Rotation, target);
        float t = angle < 1e-3f ? 1f : MathF.Min(1f, TurnSpeed * Engine.Time.DeltaTime / angle);
        Transform.Rotation = MathUtil.Slerp(Transform.Rotation, target, t);
    }
}
