using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>Makes its object a body of the physics world: moved by forces, gravity and contacts unless kinematic.</summary>
public sealed class Rigidbody : Component
{
    public float Mass = 1f;
    public bool IsKinematic;
    public bool UseGravity = true;
    /// <summary>Linear drag per second.</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    /// <summary>Keeps the body upright: no rotation from contacts.</summary>
    public bool FreezeRotation;

    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }
}
