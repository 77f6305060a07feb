namespace Trials.Game.Levels.TugOfWar;

/// <summary>The tug of war's animation states: the contestants' heave on the rope, their fall and cheer, and the knife's drop.</summary>
public static class TugClips
{
    /// <summary>How far the blade drops from its rest, in metres: deep enough that the animator's ease-in takes it through the rope by the cut.</summary>
    public const float KnifeDrop = 6.5f;

    public static readonly AnimationClip Pull = new("pull", 0.9f, true, (t, p) =>
    {
        // A heave every beat: lean further back, then ease off a little.
        float heave = 0.5f + 0.5f * MathF.Sin(t / 0.9f * 2f * MathF.PI);
        p[Joint.Hips] = new Vector3(10 + heave * 4, 18, 0);
        p[Joint.Spine] = new Vector3(2 + heave * 2, -12, 0);
        p[Joint.Head] = new Vector3(-16, -8, 0);
        p[Joint.UpperArmL] = new Vector3(-95 + heave * 6, 0, 22);
        p[Joint.UpperArmR] = new Vector3(-100 + heave * 6, 0, -2);
        p[Joint.LowerArmL] = new Vector3(-18, 0, 0);
        p[Joint.LowerArmR] = new Vector3(-26, 0, 0);
        p[Joint.UpperLegL] = new Vector3(-8, 0, -6);
        p[Joint.UpperLegR] = new Vector3(22, 0, 6);
        p[Joint.LowerLegL] = new Vector3(24, 0, 0);
        p[Joint.LowerLegR] = new Vector3(8, 0, 0);
        p.HipsOffset = new Vector3(0, -0.1f - heave * 0.03f, -0.05f);
    });

    public static readonly AnimatorController Contestant = new("tug contestant", Pull, HumanoidClips.Fall, HumanoidClips.Happy);

    /// <summary>The blade at rest, raised above the rope.</summary>
    static readonly AnimationClip KnifeUp = new("knife_up", 1f, true, (t, p) => p.HipsOffset = Vector3.Zero);

    /// <summary>The drop, all at once (the animator's blend eases it), and a small rebound once it is down.</summary>
    static readonly AnimationClip KnifeDown = new("knife_down", 0.6f, false, (t, p) =>
    {
        float rebound = MathF.Sin(Math.Clamp((t - 0.2f) / 0.35f, 0f, 1f) * MathF.PI) * 0.15f;
        p.HipsOffset = new Vector3(0, -KnifeDrop + rebound, 0);
    });

    public static readonly AnimatorController Knife = new("tug knife", KnifeUp, KnifeDown);
}
