namespace Trials.Game.Levels.FinalFight;

/// <summary>The final fight's animation states: the fighters' guard, the boss waiting with folded arms, the guards and the cheering crowd.</summary>
static class FinalClips
{
    public static readonly AnimatorController Player = new("final player", HumanoidClips.Idle,
        HumanoidClips.Run, Guard(), HumanoidClips.Kick1, HumanoidClips.Kick2, HumanoidClips.Kick3, HumanoidClips.Die1, HumanoidClips.Win);

    public static readonly AnimatorController Boss = new("final boss", BossWaiting(),
        HumanoidClips.Kick1, HumanoidClips.Kick2, HumanoidClips.Kick3, HumanoidClips.Die1, HumanoidClips.Win);

    public static readonly AnimatorController Guardsman = new("final guard", GuardStanding());

    public static readonly AnimatorController Crowd = new("final crowd", HumanoidClips.Happy);

    static float Sway(float t, float hz) => MathF.Sin(t * hz * 2f * MathF.PI);

    /// <summary>Fists up, knees soft, bouncing on the balls of the feet.</summary>
    static AnimationClip Guard() => new("idle1", 0.8f, true, (t, p) =>
    {
        float b = MathF.Abs(Sway(t, 1.25f));
        p.HipsOffset = new Vector3(0, -0.07f + b * 0.035f, 0);
        p[Joint.Spine] = new Vector3(8, 18, 0);
        p[Joint.Head] = new Vector3(-6, -16, 0);
        p[Joint.UpperArmL] = new Vector3(-62, 0, -18);
        p[Joint.LowerArmL] = new Vector3(-112, 0, 0);
        p[Joint.UpperArmR] = new Vector3(-44, 0, 22);
        p[Joint.LowerArmR] = new Vector3(-124, 0, 0);
        p[Joint.UpperLegL] = new Vector3(-24, 0, -6);
        p[Joint.LowerLegL] = new Vector3(28 + b * 6, 0, 0);
        p[Joint.UpperLegR] = new Vector3(8, 0, 7);
        p[Joint.LowerLegR] = new Vector3(22 + b * 6, 0, 0);
    });

    /// <summary>Arms folded, weight on one hip, the head turning slowly to size up whoever comes.</summary>
    static AnimationClip BossWaiting() => new("idle", 4f, true, (t, p) =>
    {
        HumanoidClips.Idle.Sample(t, p);
        p[Joint.UpperArmL] = new Vector3(-38, 0, -14);
        p[Joint.UpperArmR] = new Vector3(-38, 0, 14);
        p[Joint.LowerArmL] = new Vector3(-100, 42, 0);
        p[Joint.LowerArmR] = new Vector3(-100, -42, 0);
        p[Joint.Head] = new Vector3(-4, Sway(t, 0.25f) * 14, 0);
        p.HipsOffset = new Vector3(0.02f, 0, 0);
    });

    /// <summary>Hands clasped behind the back, very still.</summary>
    static AnimationClip GuardStanding() => new("idle", 5f, true, (t, p) =>
    {
        HumanoidClips.Idle.Sample(t, p);
        p[Joint.UpperArmL] = new Vector3(22, 0, -10);
        p[Joint.UpperArmR] = new Vector3(22, 0, 10);
        p[Joint.LowerArmL] = new Vector3(-40, -30, 0);
        p[Joint.LowerArmR] = new Vector3(-40, 30, 0);
        p[Joint.Head] = new Vector3(0, Sway(t, 0.2f) * 10, 0);
    });
}
