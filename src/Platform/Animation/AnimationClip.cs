namespace Trials.Platform.Animation;

/// <summary>A procedural motion: given the seconds since it began, it writes a pose.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, Action<float, Pose> sample)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Sample = sample;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>Writes the pose at a time in seconds; clear the pose is not needed, every used joint is set.</summary>
    public Action<float, Pose> Sample { get; }
}
