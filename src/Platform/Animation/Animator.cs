using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Animation;

/// <summary>Plays named states of its controller on the humanoid joints below its object, easing between them.</summary>
public sealed class Animator : Component
{
    const float BlendSeconds = 0.18f;

    AnimatorController? controller;
    readonly Transform?[] joints = new Transform?[Pose.JointCount];
    readonly Quaternion[] rest = new Quaternion[Pose.JointCount];
    Vector3 hipsRest;
    readonly Pose current = new();
    readonly Pose from = new();
    readonly Pose target = new();
    float blend = 1f;

    public float Speed = 1f;
    public AnimationClip? Clip { get; private set; }
    public string? StateName => Clip?.Name;
    /// <summary>Seconds since the state began, at speed 1.</summary>
    public float StateTime { get; private set; }
    public float NormalizedTime => Clip == null || Clip.Length <= 0 ? 0 : StateTime / Clip.Length;

    /// <summary>Replacing the controller enters its default state; assigning the one in place changes nothing.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller) return;
            controller = value;
            if (value != null) Play(value.DefaultState);
        }
    }

    protected internal override void OnCreate()
    {
        for (int i = 0; i < Pose.JointCount; i++)
        {
            var found = GameObject.FindChild(((Joint)i).ToString())?.Transform;
            joints[i] = found;
            rest[i] = found?.LocalRotation ?? Quaternion.Identity;
        }
        hipsRest = joints[(int)Joint.Hips]?.LocalPosition ?? Vector3.Zero;
        if (controller != null && Clip == null) Play(controller.DefaultState);
    }

    /// <summary>Plays a state of the controller from a normalized start time; an unknown state changes nothing.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        var clip = controller?.Find(state);
        if (clip == null) return;
        from.CopyFrom(current);
        blend = Clip == null ? 1f : 0f;
        Clip = clip;
        StateTime = normalizedTime * clip.Length;
        Sample();
    }

    protected internal override void Update()
    {
        if (Clip == null) return;
        float dt = Engine.Time.DeltaTime * Speed;
        StateTime += dt;
        blend = MathF.Min(1f, blend + (BlendSeconds > 0 ? Engine.Time.DeltaTime / BlendSeconds : 1f));
        Sample();
    }

    void Sample()
    {
        if (Clip == null) return;
        float t = Clip.Loop ? StateTime % MathF.Max(Clip.Length, 1e-3f) : MathF.Min(StateTime, Clip.Length);
        target.Clear();
        Clip.Sample(t, target);
        current.CopyFrom(from);
        // Smoothstep the blend so state changes ease in and out.
        float k = blend * blend * (3f - 2f * blend);
        current.BlendToward(target, k);
        if (blend >= 1f) from.CopyFrom(target);
        Apply();
    }

    void Apply()
    {
        for (int i = 0; i < Pose.JointCount; i++)
        {
            var j = joints[i];
            if (j == null) continue;
            j.LocalRotation = rest[i] * MathUtil.Euler(current.Angles[i]);
        }
        var hips = joints[(int)Joint.Hips];
        if (hips != null) hips.LocalPosition = hipsRest + current.HipsOffset;
    }
}
