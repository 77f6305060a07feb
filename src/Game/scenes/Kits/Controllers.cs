/*
 * Holds the shared animator controllers, each built once on first use of the class; the player's
 * takes two clips, idle and run.
 */
namespace Trials.Game.Scenes.Kits;

/// <summary>The animation controllers scenes hand to characters.</summary>
public static class Controllers
{
    public static readonly AnimatorController Player = new("player", HumanoidClips.Idle, HumanoidClips.Run);
    public static readonly AnimatorController Shot = new("shot", HumanoidClips.Die1);
    public static readonly AnimatorController Celebrate = new("celebrate", HumanoidClips.Happy);
}
