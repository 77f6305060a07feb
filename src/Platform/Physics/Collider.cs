using System.Numerics;
using Jitter2.Collision.Shapes;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>A collision shape; a trigger reports overlaps and makes no contacts.</summary>
public abstract class Collider : Component
{
    public Vector3 Center;
    public float Friction = 0.5f;
    public float Bounciness;
    /// <summary>Reports overlaps with dynamic and kinematic bodies (not with other scenery or triggers) and pushes nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body this shape belongs to: the nearest rigidbody on its object or above; null for scenery.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var rb = t.GameObject.GetComponent<Rigidbody>();
                if (rb != null) return rb;
            }
            return null;
        }
    }

    // Runtime state, reset whenever the world starts tracking this component (copies included).
    internal int Id;
    internal PhysicsBody? Body;
    internal PhysicsBody? OwnStatic;
    internal ShapePlacement Placement;

    /// <summary>The shape's own measures before scale and placement.</summary>
    internal abstract Vector3 Dimensions { get; }

    /// <summary>The unscaled shape, centred on its own origin.</summary>
    internal abstract RigidBodyShape CreateShape();

    protected internal override void OnDestroy() => GameObject.Scene.Physics.Untrack(this);
}
