namespace Trials.Game.Levels.Marbles;

/// <summary>The marbles level's poses: the shooter kneeling to aim and flicking, the crowd watching, cheering and hanging their heads.</summary>
public static class MarblesClips
{
    public const string Aim = "aim", Flick = "flick", Watch = "watch", Sad = "sad";

    static float S(float t, float hz) => MathF.Sin(t * hz * 2f * MathF.PI);

    /// <summary>Down on the right knee beside the marble, right hand at its back, eyes on the hole.</summary>
    static void Kneel(float t, Pose p)
    {
        float b = S(t, 0.4f);
        p.HipsOffset = new Vector3(0, -0.44f, 0);
        p[Joint.UpperLegL] = new Vector3(-88, 0, -6);
        p[Joint.LowerLegL] = new Vector3(86, 0, 0);
        p[Joint.UpperLegR] = new Vector3(-6, 0, 6);
        p[Joint.LowerLegR] = new Vector3(92, 0, 0);
        p[Joint.Spine] = new Vector3(28 + b * 2, -18, 0);
        p[Joint.Head] = new Vector3(-24, 16, 0);
        p[Joint.UpperArmL] = new Vector3(-30, 0, -8);
        p[Joint.LowerArmL] = new Vector3(-70, 0, 0);
        p[Joint.UpperArmR] = new Vector3(-40, 0, 34);
        p[Joint.LowerArmR] = new Vector3(-30 + b * 4, 0, 0);
    }

    static readonly AnimationClip AimClip = new(Aim, 2.5f, true, Kneel);

    /// <summary>The finger snaps forward, then the shooter leans after the marble.</summary>
    static readonly AnimationClip FlickClip = new(Flick, 1.2f, false, (t, p) =>
    {
        Kneel(0f, p);
        float snap = MathF.Min(1f, t / 0.08f);
        float lean = MathF.Min(1f, t / 0.6f);
        p[Joint.LowerArmR] = new Vector3(-30 - 45 * snap, 0, 0);
        p[Joint.UpperArmR] = new Vector3(-40 - 25 * snap, 0, 34);
        p[Joint.Spine] = new Vector3(28 + 6 * lean, -18 + 14 * lean, 0);
        p[Joint.Head] = new Vector3(-24, 16 - 14 * lean, 0);
    });

    /// <summary>Standing, weight on one leg, arms folded: a spectator following the marble.</summary>
    static readonly AnimationClip WatchClip = new(Watch, 3f, true, (t, p) =>
    {
        HumanoidClips.Idle.Sample(t, p);
        p[Joint.UpperArmL] = new Vector3(-35, 0, -12);
        p[Joint.UpperArmR] = new Vector3(-35, 0, 12);
        p[Joint.LowerArmL] = new Vector3(-100, 40, 0);
        p[Joint.LowerArmR] = new Vector3(-100, -40, 0);
        p.HipsOffset = new Vector3(S(t, 1f / 3f) * 0.02f, 0, 0);
    });

    /// <summary>Head down, shoulders dropped, hands to the head.</summary>
    static readonly AnimationClip SadClip = new(Sad, 2f, true, (t, p) =>
    {
        p[Joint.Spine] = new Vector3(16, 0, 0);
        p[Joint.Head] = new Vector3(30, S(t, 0.5f) * 10, 0);
        p[Joint.UpperArmL] = new Vector3(-150, 0, -30);
        p[Joint.UpperArmR] = new Vector3(-150, 0, 30);
        p[Joint.LowerArmL] = new Vector3(-80, 0, 0);
        p[Joint.LowerArmR] = new Vector3(-80, 0, 0);
    });

    public static readonly AnimatorController Shooter = new("marbles shooter", AimClip, FlickClip, HumanoidClips.Win, SadClip);
    public static readonly AnimatorController Crowd = new("marbles crowd", WatchClip, HumanoidClips.Happy, SadClip, HumanoidClips.Idle);
}
