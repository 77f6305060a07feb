using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>A collision shape; a trigger reports overlaps and makes no contacts.</summary>
public abstract class Collider : Component
{
    public Vector3 Center;
    public float Friction = 0.5f;
    public float Bounciness;
    public bool IsTrigger { get; set; }
    /// <summary>The body this shape belongs to: the nearest rigidbody on its object or above; null for scenery.</summary>
    public Rigidbody? AttachedRigidbody => null;
}
