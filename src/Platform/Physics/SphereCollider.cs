/*
 * Gives its radius out twice: as measures that tell placements apart, and as the Jitter shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Trials.Platform.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override Vector3 Dimensions => new(Radius, 0, 0);

    /// <summary>
    /// A radius of -0.5 gives 0.5, and 0 gives 0.001, because Jitter refuses empty shapes.
    /// </summary>
    internal override RigidBodyShape CreateShape() => new SphereShape(MathF.Max(MathF.Abs(Radius), ShapePlacement.Smallest));
}
