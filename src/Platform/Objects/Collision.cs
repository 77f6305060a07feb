using System.Numerics;

namespace Trials.Platform.Objects;

/// <summary>A contact between two bodies, as seen from one of them.</summary>
public sealed class Collision
{
    public Collision(Physics.Collider collider, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other object's collider.</summary>
    public Physics.Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
}
