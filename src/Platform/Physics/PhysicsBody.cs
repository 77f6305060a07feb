using Jitter2.Dynamics;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>One Jitter body: a rigidbody's (with every collider it owns) or one scenery collider's.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody body, Rigidbody? owner, Transform anchor)
    {
        Body = body;
        Owner = owner;
        Anchor = anchor;
        body.Tag = this;
    }

    public readonly RigidBody Body;
    /// <summary>Null for scenery.</summary>
    public readonly Rigidbody? Owner;
    /// <summary>The transform the body follows and, when it moves, writes back to.</summary>
    public readonly Transform Anchor;
    /// <summary>Sorted by collider id so shapes are built in the same order every run.</summary>
    public readonly List<Collider> Colliders = new();
    public bool ShapesChanged = true;
    public int SyncedVersion = -1;
    public float BuiltMass = float.NaN;

    public void Add(Collider c)
    {
        int i = Colliders.Count;
        while (i > 0 && Colliders[i - 1].Id > c.Id) i--;
        Colliders.Insert(i, c);
        c.Body = this;
        ShapesChanged = true;
    }

    public void Remove(Collider c)
    {
        Colliders.Remove(c);
        c.Body = null;
        ShapesChanged = true;
    }
}
