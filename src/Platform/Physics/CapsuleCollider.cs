using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Trials.Platform.Physics;

/// <summary>An upright capsule: <see cref="Height"/> is the full length including both round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;

    internal override Vector3 Dimensions => new(Radius, Height, 0);

    internal override RigidBodyShape CreateShape()
    {
        float radius = MathF.Max(MathF.Abs(Radius), ShapePlacement.Smallest);
        // A height shorter than both caps is a sphere, as it would look.
        float length = MathF.Abs(Height) - 2f * radius;
        return length > ShapePlacement.Smallest ? new CapsuleShape(radius, length) : new SphereShape(radius);
    }
}
