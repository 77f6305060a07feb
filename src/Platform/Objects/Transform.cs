/*
 * Stores a pose relative to the parent and works out world values on demand by recursing up the
 * Parent chain, so nothing is cached. Changes to the local values and to the parent end in Touch,
 * which raises Version here and on all descendants. The physics world compares that number to
 * learn which bodies to move.
 */
using System.Numerics;

namespace Trials.Platform.Objects;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped on every change, so that physics can tell code moves from its own.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Touch(); } }
    /// <summary>
    /// Normalised so that repeated multiplication can't drift away from unit length.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Touch(); } }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Vector3 Position
    {
        // With a parent at (10,0,0) scaled by 2, local (1,0,0) reads as (12,0,0); setting (12,0,0)
        // gives back (12 - 10) / 2 = 1.
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        // World rotation is parent times local, so the parent's inverse must stand on the left.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>
    /// A plain product per axis that ignores rotation. Under a parent scaled (2,1,1), a child
    /// turned 90 degrees about Z still reports 2 on X, although its X axis lies along the parent's
    /// unstretched Y.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the outermost ancestor first, then this transform's move, turn and scale in
        // reverse order. Each scale axis must be non-zero, or the division gives infinity or NaN.
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        return Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation)) / localScale;
    }

    /// <summary>
    /// Applies rotation only, so the vector keeps its length whatever the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>World matrix in row-vector form (System.Numerics convention).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            // With row vectors the leftmost matrix acts first: scale, turn, move, then the
            // parent's matrix.
            var m = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return Parent == null ? m : m * Parent.WorldMatrix;
        }
    }

    /// <summary>Turns the forward axis toward a world point, with world up as up.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var dir = worldPoint - Position;
        // A target within a millionth of a unit gives no usable direction, so the rotation stays.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, up);
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Re-parents, keeping the world pose when <paramref name="keepWorld"/> is true.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // Read before the link changes, since both are computed through the current Parent.
        var pos = Position;
        var rot = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        // Only position and rotation are restored. The local scale stays, so an object moved under
        // a parent scaled by 2 doubles in size.
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
        }
        // Without keepWorld no setter has run, yet the world pose may have changed, so Version
        // must still rise.
        Touch();
        GameObject.RefreshActive();
    }

    /// <summary>Moves this transform after its siblings, so that it draws over them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        // Shifts the indexes GetChild takes, but no pose changes, so Version stays.
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public Transform? Find(string name)
    {
        // Looks at direct children only; of equal names the first sibling wins.
        foreach (var c in children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    void Touch()
    {
        Version++;
        // A child's world pose depends on this one, so its Version must rise too, at a cost that
        // grows with the subtree.
        foreach (var c in children) c.Touch();
    }
}
