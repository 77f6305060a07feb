/*
 * Checks the mission plans against the mission table, which must agree entry by entry. A mission
 * with kills needs exactly that many guards, one without needs an exit, and every post, patrol
 * point and exit must lie on the mission's ground.
 */
using Trials.Game.Frontend;
using Trials.Game.Missions;

namespace Trials.Tests.Missions;

public sealed class MissionPlansTests
{
    public static TheoryData<int> Missions()
    {
        var all = new TheoryData<int>();
        // Missions count from 1, while the plans and the table are indexed from 0.
        for (int k = 1; k <= LevelsOyun.Table.Length; k++) all.Add(k);
        return all;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Plan_HasTheGuardsItsCaptionAsksFor_OrAnExit_AndEverythingStandsOnItsGround(int mission)
    {
        var plan = MissionPlans.All[mission - 1];
        int kills = LevelsOyun.Table[mission - 1].Kills;
        if (kills == 0) Assert.True(plan.Exit != null, $"mission {mission} asks for no kill, so it has an exit to reach");
        else Assert.True(plan.Guards.Length == kills, $"mission {mission} has {plan.Guards.Length} guards for its {kills} kills");

        var points = plan.Guards.SelectMany(g => g.Patrol.Append(new Vector2(g.X, g.Z)));
        if (plan.Exit is { } exit) points = points.Append(exit);
        foreach (var p in points)
        {
            // The Y of these points is the world's Z. Half a metre is kept free along the edges,
            // so on ground 20 m wide X may be up to 9.5 m from the centre.
            var fromCentre = p - plan.Centre;
            Assert.True(MathF.Abs(fromCentre.X) < plan.Width / 2f - 0.5f && MathF.Abs(fromCentre.Y) < plan.Depth / 2f - 0.5f,
                $"mission {mission}: {p} lies on its {plan.Width} x {plan.Depth} m ground");
        }
        Assert.True(plan.Depth / 2f - plan.Centre.Y > 0f, "the start lies on the ground");
    }
}
