using System.Numerics;

namespace Trials.Platform.Physics;

/// <summary>A box of full extents <see cref="Size"/> (scaled by the object), centred on <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;
}
