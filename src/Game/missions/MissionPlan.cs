namespace Trials.Game.Missions;

/// <summary>The kinds of ground a mission is played on; each has a look of its own.</summary>
public enum Grounds { Gate, Lane, Field, Dock, Pier, Gantry, Yard, Court, Roof, MotorPool }

/// <summary>
/// A guard's post, in metres from the mission's start (x to the right, z ahead): where it stands, the way it
/// looks (degrees about the vertical, 0 ahead, 180 back toward the start), the group that rushes in with it,
/// and the points it walks between on its rounds (none: it stands and looks about).
/// </summary>
public sealed record GuardPlan(float X, float Z, float Facing, int Group, params Vector2[] Patrol);

/// <summary>
/// How one mission is laid out: its name, its ground and light, the walkable rectangle (its width, and its depth
/// ahead of the start, which stands <see cref="MissionPlans.Behind"/> metres in from the near edge), the
/// guards, and the marked exit for a mission won by reaching it.
/// </summary>
public sealed record MissionPlan(string Title, Grounds Grounds, MissionMood Mood, float Width, float Depth, GuardPlan[] Guards, Vector2? Exit = null)
{
    /// <summary>How this mission is best played, for its briefing and its lose card: one line.</summary>
    public string Tip { get; init; } = "";

    /// <summary>The rectangle's centre, from the start.</summary>
    public Vector2 Centre => new(0f, Depth / 2f - MissionPlans.Behind);
}
