using Trials.Game.Frontend;

namespace Trials.Game.Missions;

/// <summary>The twenty missions as they are laid out on the map: their grounds, their light, their guards and exits.</summary>
public static class MissionPlans
{
    /// <summary>How far in from the near edge of its ground a mission starts, metres.</summary>
    public const float Behind = 3f;

    /// <summary>
    /// Where the scene puts the player before the mission table moves them: the start of the one mission that
    /// keeps it (mission 3, the orchard lane between the gate and the long field).
    /// </summary>
    public static readonly Vector3 SceneStart = new(24f, 95.173f, 1802f);

    static GuardPlan Post(float x, float z, int group, float facing = 180f) => new(x, z, facing, group);

    static GuardPlan Rounds(float x, float z, int group, float toX, float toZ) => new(x, z, 180f, group, new Vector2(x, z), new Vector2(toX, toZ));

    static readonly MissionPlan[] Plans =
    [
        new("The Gate", Grounds.Gate, MissionMood.Morning, 16, 30, [Post(0, 19, 1)]) { Tip = "Circle behind the guard while it looks away." },
        new("Night Shift", Grounds.Gate, MissionMood.Dusk, 16, 30, [Rounds(-5, 15, 1, 5, 22)]) { Tip = "Wait until the walking guard turns its back." },
        new("The Orchard Lane", Grounds.Lane, MissionMood.Day, 14, 60,
            [Rounds(-5, 18, 1, 5, 18), Rounds(5, 34, 2, -5, 34), Post(4.5f, 46, 3, 270f)], new Vector2(0, 54)) { Tip = "Slip past as each guard walks away from you." },
        new("The Long Field", Grounds.Field, MissionMood.Afternoon, 24, 56,
            [Rounds(-8, 16, 1, 8, 16), Post(0, 30, 2), Rounds(-9, 38, 3, -9, 48)], new Vector2(7, 50)) { Tip = "Keep to the edges; they watch the middle." },
        new("Dockside", Grounds.Dock, MissionMood.Morning, 18, 34, [Post(-3, 14, 1), Post(3, 16, 1)]) { Tip = "Both answer one call: catch them from behind." },
        new("Container Row", Grounds.Dock, MissionMood.Day, 18, 36, [Post(-4, 11, 1), Post(4, 21, 2), Post(0.5f, 26, 2)]) { Tip = "Take the near guard alone, then the pair." },
        new("The Crane Yard", Grounds.Dock, MissionMood.Afternoon, 18, 36, [Rounds(-5, 12, 1, 5, 12), Post(-4, 24, 2), Post(4, 27, 3)]) { Tip = "Time the walker, then take the corners." },
        new("The Old Pier", Grounds.Pier, MissionMood.Dusk, 12, 40, [Post(0, 11, 1), Post(-2, 23, 2), Rounds(2, 30, 3, -2, 35)]) { Tip = "The pier is narrow: wait for a look aside." },
        new("The Gantry", Grounds.Gantry, MissionMood.Day, 10, 32, [Post(0, 8, 1), Post(-2, 16, 2), Post(2, 18, 2), Post(0, 27, 3)]) { Tip = "One at a time; the middle pair comes as one." },
        new("The Exercise Yard", Grounds.Yard, MissionMood.Morning, 30, 40,
            [Post(-6, 12, 1), Post(7, 14, 2), Post(-4, 26, 3), Post(4, 27, 3)]) { Tip = "Start with the guard alone on the left." },
        new("Yard Riot", Grounds.Yard, MissionMood.Afternoon, 30, 40,
            [Post(-8, 10, 1), Post(-5, 11, 1), Post(8, 17, 2), Post(5, 18, 2), Post(-3, 30, 3), Post(3, 30, 3)]) { Tip = "Pairs come as one: down one, then the other." },
        new("The Warden's Court", Grounds.Court, MissionMood.Day, 14, 22, [Rounds(-4, 15, 1, 4, 15)]) { Tip = "Follow the walker; kick when it turns away." },
        new("The Kitchen Yard", Grounds.Court, MissionMood.Afternoon, 18, 26, [Post(-4, 9, 1), Post(4, 14, 2), Post(0, 20, 3)]) { Tip = "Three in a line: take them front to back." },
        new("The North Roof", Grounds.Roof, MissionMood.Dusk, 14, 24, [Post(-3, 8, 1), Post(3, 13, 2), Post(0, 19, 3)]) { Tip = "Go round each guard's look, one by one." },
        new("The South Roof", Grounds.Roof, MissionMood.Morning, 14, 24, [Post(-3, 10, 1), Rounds(3, 15, 2, -3, 18)]) { Tip = "Let the walker pass, then take the post." },
        new("The Motor Pool", Grounds.MotorPool, MissionMood.Day, 28, 36,
            [Post(-8, 8, 1), Post(8, 10, 2), Post(-6, 18, 3), Post(-2, 19, 3), Rounds(6, 23, 4, 10, 28), Post(-4, 30, 5), Post(4, 30, 5)]) { Tip = "Clear the sides first; the last pair is one." },
        new("The Yard at Dusk", Grounds.Yard, MissionMood.Dusk, 30, 40,
            [Rounds(-6, 10, 1, 6, 10), Post(-9, 21, 2), Post(9, 23, 3), Post(0, 32, 4)]) { Tip = "Let the walker pass, then take the sides." },
        new("Floodlights", Grounds.Yard, MissionMood.Night, 30, 40,
            [Rounds(-8, 12, 1, -2, 12), Rounds(8, 18, 2, 2, 18), Post(-3, 30, 3), Post(3, 30, 3)]) { Tip = "The fields are the only light: stay out." },
        new("Cold Night", Grounds.Yard, MissionMood.Night, 30, 40, [Post(0, 11, 1), Post(-8, 22, 2), Post(8, 24, 3), Post(0, 33, 4)]) { Tip = "Go round the guard who watches the middle." },
        new("The Last Stand", Grounds.Yard, MissionMood.Dusk, 30, 40,
            [Post(-8, 8, 1), Post(8, 9, 2), Post(-5, 18, 3), Post(5, 18, 3), Post(0, 26, 4), Post(-4, 33, 5), Post(4, 33, 5)]) { Tip = "One group at a time; rest to fill your bar." },
    ];

    /// <summary>Missions 1 to 20, in order: each the ground of the same row of the mission table (<see cref="LevelsOyun.Table"/>).</summary>
    public static IReadOnlyList<MissionPlan> All => Plans;

    /// <summary>Mission <paramref name="mission"/> (1 to 20) as both tables hold it: its ground here, its kills, pay and start in the mission table.</summary>
    public static (MissionPlan Plan, LevelsOyun.Row Row) Of(int mission) => (Plans[mission - 1], LevelsOyun.Table[mission - 1]);

    /// <summary>Where mission <paramref name="mission"/> starts: the mission table's start, or the scene's own for the one that keeps it.</summary>
    public static Vector3 Start(int mission) => Of(mission).Row.Start ?? SceneStart;
}
