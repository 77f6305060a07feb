namespace Trials.Game.Levels.DollRun;

/// <summary>The doll-run level's animation states: five waiting poses, the run, four falls and the win.</summary>
public static class Level1Clips
{
    static readonly AnimationClip[] Waiting = { Waiting1(), Waiting2(), Waiting3(), Waiting4(), Waiting5() };

    public static readonly AnimatorController Player = new("level1 player", HumanoidClips.Idle,
        HumanoidClips.Run, HumanoidClips.Win, HumanoidClips.Die1, HumanoidClips.Die2, HumanoidClips.Die3, HumanoidClips.Die4);

    public static readonly AnimatorController Contestant = new("level1 contestant", Waiting[0],
        Waiting[1], Waiting[2], Waiting[3], Waiting[4],
        HumanoidClips.Run, HumanoidClips.Die1, HumanoidClips.Die2, HumanoidClips.Die3, HumanoidClips.Die4);

    static float Sway(float t, float hz) => MathF.Sin(t * hz * 2f * MathF.PI);

    // Each waiting pose starts from the calm idle and changes what the arms and head do.
    static AnimationClip Waiting1() => new("idle1", 3f, true, HumanoidClips.Idle.Sample);

    /// <summary>Hands on hips: also the pose at the goal.</summary>
    static AnimationClip Waiting2() => new("idle2", 2.5f, true, (t, p) =>
    {
        HumanoidClips.Idle.Sample(t, p);
        p[Joint.UpperArmL] = new Vector3(-10, 0, -42);
        p[Joint.UpperArmR] = new Vector3(-10, 0, 42);
        p[Joint.LowerArmL] = new Vector3(-85, 0, 25);
        p[Joint.LowerArmR] = new Vector3(-85, 0, -25);
        p[Joint.Head] = new Vector3(-4, Sway(t, 0.4f) * 12, 0);
    });

    /// <summary>Arms folded, tapping a foot.</summary>
    static AnimationClip Waiting3() => new("idle3", 2f, true, (t, p) =>
    {
        HumanoidClips.Idle.Sample(t, p);
        p[Joint.UpperArmL] = new Vector3(-35, 0, -12);
        p[Joint.UpperArmR] = new Vector3(-35, 0, 12);
        p[Joint.LowerArmL] = new Vector3(-100, 40, 0);
        p[Joint.LowerArmR] = new Vector3(-100, -40, 0);
        p[Joint.LowerLegR] = new Vector3(8 + MathF.Max(0, Sway(t, 1f)) * 14, 0, 0);
    });

    /// <summary>Looking round at the others.</summary>
    static AnimationClip Waiting4() => new("idle4", 4f, true, (t, p) =>
    {
        HumanoidClips.Idle.Sample(t, p);
        p[Joint.Head] = new Vector3(0, Sway(t, 0.25f) * 40, 0);
        p[Joint.Spine] = new Vector3(3, Sway(t, 0.25f) * 8, 0);
    });

    /// <summary>Shifting from foot to foot, arms swinging loose.</summary>
    static AnimationClip Waiting5() => new("idle5", 2f, true, (t, p) =>
    {
        HumanoidClips.Idle.Sample(t, p);
        float s = Sway(t, 0.5f);
        p.HipsOffset = new Vector3(s * 0.03f, 0, 0);
        p[Joint.Spine] = new Vector3(4, 0, -s * 4);
        p[Joint.UpperArmL] = new Vector3(s * 12, 0, -8);
        p[Joint.UpperArmR] = new Vector3(-s * 12, 0, 8);
    });
}
