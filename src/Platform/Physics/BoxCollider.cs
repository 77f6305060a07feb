using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Trials.Platform.Physics;

/// <summary>A box of full extents <see cref="Size"/> (scaled by the object), centred on <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override Vector3 Dimensions => Size;

    internal override RigidBodyShape CreateShape() => new BoxShape(
        MathF.Max(MathF.Abs(Size.X), ShapePlacement.Smallest),
        MathF.Max(MathF.Abs(Size.Y), ShapePlacement.Smallest),
        MathF.Max(MathF.Abs(Size.Z), ShapePlacement.Smallest));
}
