/*
 * Checks how a mission's guards notice the player, call their partner, fight and fall. The tests
 * place the player at a measured offset from a guard, or drain a health bar directly in place of a
 * kick, and then run some frames so that the guards can react. Being alerted switches on the
 * guard's fighter, and an empty bar counts it as down in the area.
 */
using Trials.Game.Levels.KickFight;
using Trials.Game.Missions;

namespace Trials.Tests.Missions;

public sealed class GuardPostTests
{
    // Mission 10: a guard alone on the left, one alone on the right, and a pair at the far end, all looking
    // back toward the start (-z).
    const int Mission = 10;
    /// <summary>
    /// Indices into Area.Guards: 0 and 1 are the two lone guards, 2 and 3 the pair.
    /// </summary>
    const int Lone = 0, Pair = 2, Partner = 3;

    /// <summary>
    /// The guards face -z, so a negative dz is in front. At 6 m ahead the player is seen and at 8 m
    /// not; 4 m to the side goes unnoticed. Behind the guard, 0.8 m is close enough to be heard and
    /// 1.2 m is not.
    /// </summary>
    [Theory]
    [InlineData(0f, -6f, true)]
    [InlineData(0f, -8f, false)]
    [InlineData(4f, 0f, false)]
    [InlineData(0f, 1.2f, false)]
    [InlineData(0f, 0.8f, true)]
    public void Guard_SeesAheadHearsCloseByAndMissesTheRest_AndCallsOnlyItsOwnGroup(float dx, float dz, bool seen)
    {
        var level = new MissionFixture(Mission);
        level.Start();
        var guards = level.Area.Guards;
        level.Player.Transform.Position = guards[Pair].Transform.Position + new Vector3(dx, 0f, dz);
        level.Host.Frames(3);
        Assert.True(guards[Pair].Alerted == seen, $"a player {dx}, {dz} m from the guard is {(seen ? "" : "not ")}noticed");
        Assert.True(guards[Partner].Alerted == seen, "its partner comes when it calls, and only then");
        Assert.False(guards[Lone].Alerted || guards[1].Alerted, "the other groups keep their posts");
        Assert.Equal(seen, guards[Pair].fighter!.Enabled);
    }

    [Fact]
    public void Stance_InAFight_AKickIntoTheOpeningCountsTwice_OneIntoARaisedGuardIsBlockedAndCostsTheKicker()
    {
        var m = new MissionFixture(1);
        m.Start();
        m.Host.Run(0.5);
        var guard = m.Area.Guards[0];
        var stance = guard.GetComponent<GuardStance>()!;
        var bar = Fighters.BarOf(guard.GameObject)!;
        Assert.False(stance.Opening!.ActiveSelf || stance.Guarding!.ActiveSelf, "no sign before the fight");
        guard.Alert();
        m.Host.Frames(1);
        Assert.True(stance.Opening!.ActiveSelf && !stance.Blocking, "it opens first");

        Fighters.Drain(bar, lvl2playerctr.KickDamage);
        m.Host.Frames(1);
        // One KickDamage was drained by hand, and the stance takes the same again in the next
        // frame because the guard was open.
        Assert.Equal(1f - 2 * lvl2playerctr.KickDamage, bar.FillAmount, 4);

        Assert.True(m.Host.RunUntil(() => stance.Blocking, GuardStance.OpenSeconds + 0.1), "then raises its guard");
        Assert.True(stance.Guarding!.ActiveSelf && !stance.Opening.ActiveSelf);
        // Both bars are read before the blocked kick: the guard's must be back at this value one
        // frame later, and the player's must have lost at least BlockPenalty.
        float before = bar.FillAmount, mine = m.PlayerBar.FillAmount;
        Fighters.Drain(bar, lvl2playerctr.KickDamage);
        m.Host.Frames(1);
        Assert.Equal(before, bar.FillAmount, 4);
        Assert.True(m.PlayerBar.FillAmount <= mine - GuardStance.BlockPenalty + 1e-4f, "the block knocks the kicker back");
    }

    [Fact]
    public void Guard_KickedUnseen_TurnsAndFights_AndFallsAsAKickFighterDoes()
    {
        var level = new MissionFixture(Mission);
        level.Start();
        var guard = level.Area.Guards[Lone];
        // Positive z is behind the guard, and 1.2 m is the distance that the first test shows to
        // be out of hearing.
        level.Player.Transform.Position = guard.Transform.Position + new Vector3(0f, 0f, 1.2f);
        level.Host.Run(0.5);
        Assert.False(guard.Alerted, "a player standing behind it is not noticed");

        Fighters.Drain(Fighters.BarOf(guard.GameObject), lvl2playerctr.KickDamage);
        level.Host.Frames(2);
        Assert.True(guard.Alerted, "a kick wakes it");
        Assert.Contains(level.Host.Engine.Audio.Played, p => p.Clip == "guard_alert");

        // Draining 1, a whole bar, empties it however much the first kick left.
        Fighters.Drain(Fighters.BarOf(guard.GameObject), 1f);
        level.Host.Run(0.1);
        Assert.True(guard.Down && level.Area.Down == 1, "an empty bar fells it and counts as a kill");
        Assert.Equal("1 / 4", level.Host.TextOf("HudGoal"));
        Assert.False(level.Area.Done, "one of four is not the mission");
    }
}
