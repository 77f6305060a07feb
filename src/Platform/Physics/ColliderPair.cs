using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>Two colliders touching or overlapping in one step, the lower id first.</summary>
internal struct ColliderPair
{
    public Collider A, B;
    /// <summary>The rigidbody objects at the time, kept so that events still reach them after a body is gone.</summary>
    public GameObject? RigidA, RigidB;
    public Vector3 Point;
    /// <summary>Points from B toward A.</summary>
    public Vector3 Normal;

    public readonly bool SameAs(in ColliderPair other) => A.Id == other.A.Id && B.Id == other.B.Id;

    public static int Compare(in ColliderPair x, in ColliderPair y)
    {
        int c = x.A.Id.CompareTo(y.A.Id);
        return c != 0 ? c : x.B.Id.CompareTo(y.B.Id);
    }
}
