using System.Numerics;

namespace Trials.Platform.Animation;

/// <summary>Joint angles in degrees (added to the rest pose) and a hips offset.</summary>
public sealed class Pose
{
    public static readonly int JointCount = Enum.GetValues<Joint>().Length;

    public readonly Vector3[] Angles = new Vector3[JointCount];
    public Vector3 HipsOffset;

    public Vector3 this[Joint j]
    {
        get => Angles[(int)j];
        set => Angles[(int)j] = value;
    }

    public void Clear()
    {
        Array.Clear(Angles);
        HipsOffset = Vector3.Zero;
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Angles, Angles, JointCount);
        HipsOffset = other.HipsOffset;
    }

    /// <summary>Blends toward <paramref name="other"/> by <paramref name="t"/> (0 keeps this pose).</summary>
    public void BlendToward(Pose other, float t)
    {
        for (int i = 0; i < JointCount; i++) Angles[i] = Vector3.Lerp(Angles[i], other.Angles[i], t);
        HipsOffset = Vector3.Lerp(HipsOffset, other.HipsOffset, t);
    }
}
