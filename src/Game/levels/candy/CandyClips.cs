namespace Trials.Game.Levels.Candy;

/// <summary>
/// The candy level's animation states. The needle's rig is a single joint at its tip, named as the humanoid's
/// hips so the animator drives it: the clips rock the shaft about the tip, which stays on the outline.
/// </summary>
public static class CandyClips
{
    public const string NeedleJoint = nameof(Joint.Hips);

    static float Wave(float t, float hz) => MathF.Sin(t * hz * 2f * MathF.PI);

    /// <summary>Hovering just above the candy, swaying a little.</summary>
    static readonly AnimationClip NeedleIdle = new("needle_idle", 2f, true, (t, p) =>
    {
        p[Joint.Hips] = new Vector3(Wave(t, 0.5f) * 3f, 0f, Wave(t, 0.25f) * 2f);
        p.HipsOffset = new Vector3(0f, 0.05f + Wave(t, 0.5f) * 0.01f, 0f);
    });

    /// <summary>Scratching along the line in small quick strokes.</summary>
    static readonly AnimationClip NeedleZigzag = new("needle_zigzag_simple", 0.5f, true, (t, p) =>
    {
        p[Joint.Hips] = new Vector3(Wave(t, 6f) * 5f, 0f, Wave(t, 8f) * 6f);
        p.HipsOffset = new Vector3(Wave(t, 8f) * 0.012f, 0f, 0f);
    });

    /// <summary>Trembling hard: the candy is about to crack.</summary>
    static readonly AnimationClip NeedleTimeout = new("needle_zigzag_timeout", 0.5f, true, (t, p) =>
    {
        p[Joint.Hips] = new Vector3(Wave(t, 14f) * 10f, 0f, Wave(t, 18f) * 14f);
        p.HipsOffset = new Vector3(Wave(t, 18f) * 0.03f, MathF.Abs(Wave(t, 10f)) * 0.02f, Wave(t, 14f) * 0.02f);
    });

    public static readonly AnimatorController Needle = new("candy needle", NeedleIdle, NeedleZigzag, NeedleTimeout);
    public static readonly AnimatorController Player = new("candy player", HumanoidClips.Idle, HumanoidClips.Happy);
    public static readonly AnimatorController Guard = new("candy guard", GuardWatch(), HumanoidClips.Pistol);
    public static readonly AnimatorController Contestant = new("candy contestant", HumanoidClips.Idle);

    /// <summary>A guard at ease: hands behind the back, head turning slowly.</summary>
    static AnimationClip GuardWatch() => new("watch", 4f, true, (t, p) =>
    {
        p[Joint.UpperArmL] = new Vector3(20, 0, -14);
        p[Joint.UpperArmR] = new Vector3(20, 0, 14);
        p[Joint.LowerArmL] = new Vector3(-40, -30, 0);
        p[Joint.LowerArmR] = new Vector3(-40, 30, 0);
        p[Joint.Head] = new Vector3(0, Wave(t, 0.25f) * 25f, 0);
    });
}
