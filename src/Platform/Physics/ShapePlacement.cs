using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>A collider's measures and where its shape sits inside its body; an equal placement needs no new shape.</summary>
internal readonly record struct ShapePlacement(Vector3 Dimensions, Matrix4x4 Local)
{
    /// <summary>Jitter refuses empty shapes, so sizes and scales stay at least this.</summary>
    public const float Smallest = 1e-3f;

    public static ShapePlacement Of(Collider collider, Transform anchor)
    {
        // Built from local values only, so that a body that moves keeps exactly the same placement.
        var m = Matrix4x4.CreateTranslation(collider.Center);
        for (var t = collider.Transform; t != anchor && t != null; t = t.Parent)
            m *= Matrix4x4.CreateScale(Safe(t.LocalScale)) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        m *= Matrix4x4.CreateScale(Safe(anchor.LossyScale));
        return new ShapePlacement(collider.Dimensions, m);
    }

    public RigidBodyShape Wrap(RigidBodyShape shape)
    {
        if (Local.IsIdentity) return shape;
        var linear = JMatrix.FromColumns(
            new JVector(Local.M11, Local.M12, Local.M13),
            new JVector(Local.M21, Local.M22, Local.M23),
            new JVector(Local.M31, Local.M32, Local.M33));
        return new TransformedShape(shape, new JVector(Local.M41, Local.M42, Local.M43), linear);
    }

    static Vector3 Safe(Vector3 s) => new(Safe(s.X), Safe(s.Y), Safe(s.Z));
    static float Safe(float v) => MathF.Abs(v) >= Smallest ? v : (v < 0 ? -Smallest : Smallest);
}
