/*
 * Checks the rules of the rope contest: what starts it, what moves the rope, and the two ways it
 * ends. The rope's Z is the score, rising towards the opponents' end and falling towards the
 * players'. The gauge decides each frame which side pulls, and the controller slides the rope at
 * that side's speed. Falls into the gap change both speeds and shrink a team, so a contest ends
 * either at a limit of the rope's travel or when a team is down to its last allowed number.
 */
using Trials.Game.Levels.TugOfWar;

namespace Trials.Tests.Levels.TugOfWar;

public sealed class ContestTests
{
    [Fact]
    public void Level_BeforeTheStart_NothingMoves_AndTheStartButtonShowsTheGauge()
    {
        var t = new TugFixture();
        t.Host.Run(3);
        Assert.Equal((0f, false), (t.RopeZ, t.Control.game_run));
        Assert.False(t.Control.panel_arrow!.ActiveSelf);

        t.Start();
        Assert.True(t.Control.game_run);
        Assert.True(t.Control.panel_arrow.ActiveSelf, "the gauge comes up with the start");
        Assert.False(t.Host.Find("StartPanel").ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rope_EachFrame_SlidesByThePullingSidesSpeed(bool inWindow)
    {
        // With no sinking arrow and no change of the marker's destination, the same side pulls
        // throughout. The first frame lets the gauge judge the new arrow position before the rope
        // is measured.
        var t = new TugFixture().Start();
        t.Gauge.arrow_back_speed = 0f;
        t.Gauge.max_time = float.MaxValue;
        t.Arrow.Position = t.Arrow.Position with { X = inWindow ? t.Marker.Position.X : 0f };
        t.Host.Frames(1);
        float z = t.RopeZ;
        t.Host.Frames(30);

        // The players pull towards negative Z, hence the minus sign on their speed.
        float speed = inWindow ? -t.Control.rope_back_speed : t.Control.rope_forward_speed;
        Assert.Equal(z + speed * 30 * TestHost.FrameSeconds, t.RopeZ, 4);
        Assert.Equal(0f, t.Control.Transform.Position.X);
    }

    [Theory]
    [InlineData(true, "lose")]
    [InlineData(false, "win")]
    public void Rope_ReachingAnEndOfItsTravel_StopsThereAndEndsTheContest(bool towardsOpponents, string logged)
    {
        var t = new TugFixture().Start();
        float end = towardsOpponents ? t.Control.max_dist_rope_enemy : t.Control.max_dist_rope_player;
        // Put there at once, the front ranks would all drop into the gap together and end it another way.
        t.Host.Get<Level_3_DeadZone>().Enabled = false;
        // Starts 0.001 short of the limit, so the next slides would carry the rope past it. The
        // exact comparison below shows that it is held at the limit.
        t.Control.Transform.Position = new Vector3(0, 0, end - (towardsOpponents ? 0.001f : -0.001f));
        t.Gauge.arrow_back_speed = 0f;
        t.Gauge.max_time = float.MaxValue;
        t.Arrow.Position = t.Arrow.Position with { X = towardsOpponents ? 0f : t.Marker.Position.X };
        t.Host.Frames(3);

        Assert.False(t.Control.game_run);
        Assert.Equal(end, t.RopeZ);
        Assert.Equal(logged, t.Host.Engine.Log.Lines[^1]);
        Assert.Equal("knife_down", t.Control.knife!.StateName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fall_IntoTheGap_ShiftsBothSpeedsTowardsTheOtherTeam_AndClearsTheFallenAway(bool playersTeam)
    {
        var t = new TugFixture().Start();
        float back = t.Control.rope_back_speed, forward = t.Control.rope_forward_speed;
        var fallen = t.DragIntoGap(playersTeam);

        // What one speed gains the other loses, so their sum stays the same. A fallen player takes
        // SpeedShift from the players' speed and adds it to the opponents'.
        float shift = playersTeam ? -Level_3_DeadZone.SpeedShift : Level_3_DeadZone.SpeedShift;
        Assert.Equal((back + shift, forward - shift), (t.Control.rope_back_speed, t.Control.rope_forward_speed));
        Assert.DoesNotContain(fallen, playersTeam ? t.Control.players : t.Control.enemies);
        Assert.False(fallen.GetComponent<Rigidbody>()!.IsKinematic, "a fallen contestant drops");
        Assert.Equal("fall", fallen.GetComponent<Animator>()!.StateName);
        Assert.True(t.Control.game_run, "one fall of eleven or ten ends nothing");

        // The two runs bracket the removal, from about 3.9 s to 4.1 s after the fall.
        t.Host.Run(Level_3_DeadZone.RemoveAfter - 0.1);
        Assert.False(fallen.Destroyed, "still there just before 4 s");
        t.Host.Run(0.2);
        Assert.True(fallen.Destroyed, "cleared away 4 s after the fall");
    }

    /// <summary>
    /// Each row sets one condition only, so each has to block the fall by itself.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Fall_OfAContestantNoLongerInTheContest_OrAfterTheEnd_IsIgnored(bool ended, bool inactive)
    {
        var t = new TugFixture().Start();
        if (ended) t.Control.game_run = false;
        // The first enemy is also the one DragIntoGap moves by default.
        var member = t.Control.enemies[0];
        if (inactive) member.GetComponent<Level_3_Character>()!.active = false;
        float back = t.Control.rope_back_speed;
        t.DragIntoGap(false);

        Assert.Contains(member, t.Control.enemies);
        Assert.True(member.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(back, t.Control.rope_back_speed);
    }

    [Theory]
    [InlineData(true, "lose")]
    [InlineData(false, "win")]
    public void Team_OfSevenLosingOne_EndsTheContestAtOnce_WhereverTheRopeIs(bool playersTeam, string logged)
    {
        var t = new TugFixture().Start();
        var team = playersTeam ? t.Control.players : t.Control.enemies;
        // Those beyond the seventh let go of the rope and stay out of it.
        team.RemoveRange(Level_3_Conroller.LastStanding + 1, team.Count - Level_3_Conroller.LastStanding - 1);
        float z = t.RopeZ;
        t.DragIntoGap(playersTeam);

        Assert.Equal(Level_3_Conroller.LastStanding, team.Count);
        Assert.False(t.Control.game_run);
        Assert.Equal(logged, t.Host.Engine.Log.Lines[^1]);
        // The rope has hardly moved, so its travel limit cannot be what ended the contest.
        Assert.InRange(t.RopeZ, z - 0.01f, z + 0.01f);
    }
}
