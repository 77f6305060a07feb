namespace Trials.Game.Levels.KickFight;

/// <summary>The kick fight's animation states: five fighting stances, the run, three kicks, four falls and the win.</summary>
public static class FighterClips
{
    /// <summary>"idle" followed by 1 to 5; the first is where the others start from.</summary>
    public static readonly AnimationClip[] Stances = { Stance1(), Stance2(), Stance3(), Stance4(), Stance5() };
    /// <summary>"kick" followed by 1 to 3.</summary>
    public static readonly AnimationClip[] Kicks = { HumanoidClips.Kick1, HumanoidClips.Kick2, HumanoidClips.Kick3 };
    /// <summary>"die" followed by 1 to 4.</summary>
    public static readonly AnimationClip[] Falls = { HumanoidClips.Die1, HumanoidClips.Die2, HumanoidClips.Die3, HumanoidClips.Die4 };

    static readonly AnimationClip[] States = Stances.Concat(Kicks).Concat(Falls).Append(HumanoidClips.Run).Append(HumanoidClips.Win).ToArray();

    public static readonly AnimatorController Fighter = new("kick fighter", Stances[0], States);

    /// <summary>Every state of the fight, entered through <paramref name="first"/>, with <paramref name="more"/> of another scene's own.</summary>
    public static AnimatorController With(string name, AnimationClip first, params AnimationClip[] more) => new(name, first, States.Concat(more).ToArray());

    static float Sway(float t, float hz, float phase = 0f) => MathF.Sin((t * hz + phase) * 2f * MathF.PI);

    /// <summary>Fists up by the chin, knees soft, a small bounce: every stance starts from it.</summary>
    static void Guard(float t, Pose p, float bounce)
    {
        float b = MathF.Abs(Sway(t, 0.9f)) * bounce;
        p.HipsOffset = new Vector3(0, b - 0.05f, 0);
        p[Joint.Spine] = new Vector3(8, 0, 0);
        p[Joint.Head] = new Vector3(-6, 0, 0);
        p[Joint.UpperArmL] = new Vector3(-45, 0, -22);
        p[Joint.UpperArmR] = new Vector3(-45, 0, 22);
        p[Joint.LowerArmL] = new Vector3(-115, 20, 0);
        p[Joint.LowerArmR] = new Vector3(-115, -20, 0);
        p[Joint.UpperLegL] = new Vector3(-18, 0, -6);
        p[Joint.UpperLegR] = new Vector3(-8, 0, 6);
        p[Joint.LowerLegL] = new Vector3(30, 0, 0);
        p[Joint.LowerLegR] = new Vector3(22, 0, 0);
    }

    static AnimationClip Stance1() => new("idle1", 1.1f, true, (t, p) => Guard(t, p, 0.025f));

    /// <summary>Light on the feet, swaying from side to side.</summary>
    static AnimationClip Stance2() => new("idle2", 1.1f, true, (t, p) =>
    {
        Guard(t, p, 0.05f);
        float s = Sway(t, 0.9f);
        p.HipsOffset += new Vector3(s * 0.04f, 0, 0);
        p[Joint.Spine] = new Vector3(8, s * 10, -s * 5);
    });

    /// <summary>One fist up, the other hand beckoning the next rival on.</summary>
    static AnimationClip Stance3() => new("idle3", 1.2f, true, (t, p) =>
    {
        Guard(t, p, 0.02f);
        float w = MathF.Max(0f, Sway(t, 1.6f));
        p[Joint.UpperArmR] = new Vector3(-70, 0, 18);
        p[Joint.LowerArmR] = new Vector3(-30 - w * 70, 0, 0);
        p[Joint.Head] = new Vector3(-10, 8, 0);
    });

    /// <summary>A wide stance, rolling the shoulders.</summary>
    static AnimationClip Stance4() => new("idle4", 1.6f, true, (t, p) =>
    {
        Guard(t, p, 0.015f);
        float s = Sway(t, 0.6f);
        p[Joint.UpperLegL] = new Vector3(-18, 0, -16);
        p[Joint.UpperLegR] = new Vector3(-8, 0, 16);
        p[Joint.UpperArmL] = new Vector3(-45 + s * 12, 0, -22);
        p[Joint.UpperArmR] = new Vector3(-45 - s * 12, 0, 22);
        p[Joint.Spine] = new Vector3(10, s * 6, 0);
    });

    /// <summary>Warming up the kicking leg.</summary>
    static AnimationClip Stance5() => new("idle5", 1f, true, (t, p) =>
    {
        Guard(t, p, 0.02f);
        float k = MathF.Max(0f, Sway(t, 1f));
        p[Joint.UpperLegR] = new Vector3(-8 - k * 45, 0, 6);
        p[Joint.LowerLegR] = new Vector3(22 + k * 40, 0, 0);
    });
}
