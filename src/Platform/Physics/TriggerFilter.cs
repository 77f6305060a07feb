using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Trials.Platform.Physics;

/// <summary>
/// Keeps trigger shapes out of the contact solver and notes which of them overlap another shape.
/// The broad phase asks about every pair whose boxes overlap, every step, so the notes are complete.
/// </summary>
internal sealed class TriggerFilter(Dictionary<ulong, Collider> byShape, PairSet overlaps) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (!byShape.TryGetValue(a.ShapeId, out var ca) || !byShape.TryGetValue(b.ShapeId, out var cb)) return true;
        var ra = a.RigidBody;
        var rb = b.RigidBody;
        // Kinematic and static bodies never push each other: skip the narrow phase for such pairs.
        if (!ca.IsTrigger && !cb.IsTrigger) return ra.MotionType == MotionType.Dynamic || rb.MotionType == MotionType.Dynamic;
        // Two triggers, or two pieces of scenery, never report each other.
        if (ca.IsTrigger && cb.IsTrigger) return false;
        if (ra == rb || (ra.MotionType == MotionType.Static && rb.MotionType == MotionType.Static)) return false;
        if (NarrowPhase.Overlap(a, b, ra.Orientation, rb.Orientation, ra.Position, rb.Position))
            overlaps.Record(ca, cb, default, default);
        return false;
    }
}
