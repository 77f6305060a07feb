using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>
/// Makes its object a body of the physics world: moved by forces, gravity and contacts unless kinematic.
/// Disabled, it takes itself and the colliders it owns out of the world.
/// </summary>
public sealed class Rigidbody : Component
{
    public float Mass = 1f;
    /// <summary>A kinematic body goes where its transform is put and pushes others; it has no velocity of its own.</summary>
    public bool IsKinematic;
    public bool UseGravity = true;
    /// <summary>Linear drag per second.</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    /// <summary>Keeps the body upright: no rotation from contacts.</summary>
    public bool FreezeRotation;
    /// <summary>Sweeps the body along its motion each step, so that a small fast body cannot pass through a thin one.</summary>
    public bool ContinuousCollision;
    /// <summary>
    /// Metres per second below which the body comes to rest after a step, spin and all, as a body falls asleep;
    /// 0 leaves it moving however slowly.
    /// </summary>
    public float SleepSpeed;

    // Runtime state, reset whenever the world starts tracking this component (copies included).
    internal PhysicsBody? Body;
    internal Vector3 PendingVelocity;
    internal Vector3 PendingAngularVelocity;
    /// <summary>Velocity change per second from Force and Acceleration, spent by the next step.</summary>
    internal Vector3 PendingAcceleration;

    /// <summary>Metres per second; zero while kinematic.</summary>
    public Vector3 Velocity
    {
        get => IsKinematic ? Vector3.Zero : Body == null ? PendingVelocity : Body.Body.Velocity;
        set
        {
            if (IsKinematic) return;
            if (Body == null) PendingVelocity = value;
            else Live().Velocity = value;
        }
    }

    /// <summary>Radians per second about each world axis; zero while kinematic.</summary>
    public Vector3 AngularVelocity
    {
        get => IsKinematic ? Vector3.Zero : Body == null ? PendingAngularVelocity : Body.Body.AngularVelocity;
        set
        {
            if (IsKinematic) return;
            if (Body == null) PendingAngularVelocity = value;
            else Live().AngularVelocity = value;
        }
    }

    /// <summary>The Jitter body with this frame's switches applied, so that a launch right after leaving kinematic holds.</summary>
    Jitter2.Dynamics.RigidBody Live()
    {
        PhysicsWorld.SyncSettings(Body!, this);
        return Body!.Body;
    }

    /// <summary>
    /// Force and Acceleration act over the next physics step; Impulse and VelocityChange change the velocity at once.
    /// A kinematic body ignores all four.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        float mass = MathF.Max(Mass, PhysicsWorld.SmallestMass);
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    protected internal override void OnDestroy() => GameObject.Scene.Physics.Untrack(this);
}
