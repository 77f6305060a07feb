/*
 * Names the clip sets that characters' animators play, as static instances shared by every
 * character given the same one. DollKit hands Shot to the doll for the player's death, while
 * CrowdKit gives contestants the freezes, Dash and one of Falls, picked by number modulo the
 * array's length: contestant 5 gets index 1, "fall2".
 */
namespace Trials.Game.DollRun;

/// <summary>The animation controllers scenes hand to characters.</summary>
public static class Controllers
{
    public static readonly AnimatorController Player = new("player", HumanoidClips.Idle, HumanoidClips.Run, HumanoidClips.Fall);
    public static readonly AnimatorController Shot = new("shot", HumanoidClips.Die1);
    public static readonly AnimatorController Celebrate = new("celebrate", HumanoidClips.Happy);
    public static readonly AnimatorController Dash = new("dash", HumanoidClips.Run);
    public static readonly AnimatorController Freeze1 = new("freeze1", HumanoidClips.Freeze1);
    public static readonly AnimatorController Freeze2 = new("freeze2", HumanoidClips.Freeze2);
    public static readonly AnimatorController Freeze3 = new("freeze3", HumanoidClips.Freeze3);
    /// <summary>The four falls, so a shot crowd does not drop all alike.</summary>
    public static readonly AnimatorController[] Falls =
    {
        new("fall1", HumanoidClips.Die1), new("fall2", HumanoidClips.Die2), new("fall3", HumanoidClips.Die3), new("fall4", HumanoidClips.Die4),
    };
}
