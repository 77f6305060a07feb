namespace Trials.Game.Levels.GlassBridge;

/// <summary>The character's states on the bridge: standing still, balancing on the glass, jumping, falling and celebrating.</summary>
static class GlassClips
{
    /// <summary>Knees soft and arms a little out, swaying as if the glass might go.</summary>
    static readonly AnimationClip Balance = new(Level_4_Controller.IdleState, 2.4f, true, (t, p) =>
    {
        float s = MathF.Sin(t / 2.4f * 2f * MathF.PI);
        float quick = MathF.Sin(t / 0.6f * 2f * MathF.PI);
        p.HipsOffset = new Vector3(s * 0.02f, -0.04f, 0);
        p[Joint.Spine] = new Vector3(8, 0, -s * 5);
        p[Joint.Head] = new Vector3(12, s * 6, 0);
        p[Joint.UpperArmL] = new Vector3(-10, 0, -38 - quick * 6);
        p[Joint.UpperArmR] = new Vector3(-10, 0, 38 + quick * 6);
        p[Joint.LowerArmL] = new Vector3(-25, 0, 0);
        p[Joint.LowerArmR] = new Vector3(-25, 0, 0);
        p[Joint.UpperLegL] = new Vector3(-12, 0, -4);
        p[Joint.UpperLegR] = new Vector3(-12, 0, 4);
        p[Joint.LowerLegL] = new Vector3(20, 0, 0);
        p[Joint.LowerLegR] = new Vector3(20, 0, 0);
    });

    public static readonly AnimatorController Player = new("glass bridge player", HumanoidClips.Idle,
        Balance, HumanoidClips.Jump, HumanoidClips.Fall, HumanoidClips.Happy);
}
