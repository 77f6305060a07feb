/*
 * Plays the marble level through its fixture and checks where a stopped needle sends the marble
 * and when a press must count for nothing. The needle's X picks the zone; the press then freezes
 * the bar and frees the marble's body, which waits kinematic until that moment. A marble that
 * misses is retired and replaced, and the bar swings on for the next one. The course test applies
 * the force to the body itself, while the camera test follows one shot and the replacement after
 * it.
 */
using Trials.Game.Levels.Marbles;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.Marbles;

public class MarblesLevelTests
{
    // Needle position and where the marble must head: the straight zone includes both its ends.
    [Theory]
    [InlineData(0f, ShotZone.Left)]
    [InlineData(263.9f, ShotZone.Left)]
    [InlineData(264f, ShotZone.Straight)]
    [InlineData(330f, ShotZone.Straight)]
    [InlineData(396f, ShotZone.Straight)]
    [InlineData(396.1f, ShotZone.Right)]
    [InlineData(660f, ShotZone.Right)]
    public void Shot_NeedleStoppedAt_LaunchesTheMarbleIntoItsZone(float needle, ShotZone zone)
    {
        var level = new MarblesFixture();
        var body = level.Body;
        // Placing the needle by hand takes the swing out of the test. The straight zone is 330
        // give or take 66, so 264 and 396 still belong to it while 263.9 and 396.1 do not.
        level.Bar.rec!.Position = level.Bar.rec.Position with { X = needle };
        level.Press();
        level.Host.Frames(2);

        Assert.True(level.Bar.stop, "the bar froze at the shot");
        Assert.False(body.IsKinematic, "the marble was set free");
        var v = body.Velocity;
        float sideways = v.X / v.Z;
        Assert.InRange(v.Z, 6f, 9f);
        // The bounds are the extreme ratios of sideways to forward force, since mass cancels out
        // of the velocities. A left shot lies between -149 / 800 = -0.186 and -100 / 1049 =
        // -0.095, a right one mirrors it, and 0.01 is slack. The straight shot is 10 / 1000 =
        // 0.01, give or take 0.005.
        var (least, most) = zone switch
        {
            ShotZone.Straight => (0.005f, 0.015f),
            ShotZone.Left => (-149f / 800f - 0.01f, -100f / 1049f + 0.01f),
            _ => (100f / 1049f - 0.01f, 149f / 800f + 0.01f),
        };
        Assert.True(sideways >= least && sideways <= most, $"a {zone} shot heads {sideways:0.000} sideways per metre forward");
    }

    /// <summary>
    /// States in which a press must be ignored. Only the loss comes without a shot, so only there
    /// is the body still kinematic at the end.
    /// </summary>
    public enum When { InFlight, AfterLoss, AfterWin }

    [Theory]
    [InlineData(When.InFlight)]
    [InlineData(When.AfterLoss)]
    [InlineData(When.AfterWin)]
    public void Shot_InFlightOrAfterTheEnd_DoesNothing(When when)
    {
        var level = new MarblesFixture();
        if (when == When.AfterLoss)
        {
            level.Ui.t = 0.05f;
            Assert.True(level.Host.RunUntil(() => level.Spawner.lose, 1), "the countdown ran out");
        }
        else
        {
            level.Shoot(ShotZone.Straight);
            if (when == When.AfterWin) Assert.True(level.Host.RunUntil(() => level.Spawner.win, 6), "the marble went in");
            // In flight, or settled in the cup.
            level.Host.Run(when == When.AfterWin ? 4 : 0.5);
        }
        var marble = level.Marble!;
        var body = level.Body;
        var at = marble.Transform.Position;
        float speed = body.Velocity.Z;
        // After a win the bar is frozen anyway; free it, so that the win alone holds the shot back.
        if (when == When.AfterWin) level.Bar.stop = false;
        // 330 is the middle of the straight zone, so a press that got through would drive the
        // marble forward and be seen below.
        level.Bar.rec!.Position = level.Bar.rec.Position with { X = 330f };
        level.Press();
        level.Host.Frames(3);

        Assert.Same(marble, level.Marble);
        // A marble in flight moves on by itself, so a second push can only be told by a gain in
        // forward speed. After an end the position itself must hold.
        if (when == When.InFlight) Assert.True(body.Velocity.Z <= speed, $"no second push in flight ({speed} then {body.Velocity.Z})");
        else Assert.True(Vector3.Distance(at, marble.Transform.Position) < 1e-3f, "the marble stays where it was");
        Assert.Equal(when == When.AfterLoss, body.IsKinematic);
    }

    /// <summary>
    /// Covers the moment when the old marble is untagged and the next is not there yet. A press
    /// that froze the bar then would leave the next marble with a dead needle.
    /// </summary>
    [Fact]
    public void Shot_BetweenARetiredMarbleAndTheNext_IsLostAndTheNextMarbleStillShoots()
    {
        var level = new MarblesFixture();
        var first = level.Marble!;
        level.Shoot(ShotZone.Right);
        Assert.True(level.Host.RunUntil(() => first.Tag == "Untagged", 8), "the missed marble was retired");
        Assert.Null(level.Marble);
        level.Press();

        Assert.False(level.Bar.stop, "the press found no marble and the bar swings on");
        Assert.Equal(Vector3.Zero, first.GetComponent<Rigidbody>()!.Velocity);
        Assert.Equal(2, level.Spawner.i);
        Assert.True(level.Body.IsKinematic, "the next marble waits at the spot");
        level.Shoot(ShotZone.Straight);
        Assert.True(level.Host.RunUntil(() => level.Spawner.win, 6), "and goes in when shot");
    }

    // The straight shot, then the outer shots at the ends of their draws: only the straight one finds the hole.
    [Theory]
    [InlineData(10f, 1000f, true)]
    [InlineData(-100f, 800f, false)]
    [InlineData(-100f, 1049f, false)]
    [InlineData(-149f, 800f, false)]
    [InlineData(-149f, 1049f, false)]
    [InlineData(100f, 800f, false)]
    [InlineData(100f, 1049f, false)]
    [InlineData(149f, 800f, false)]
    [InlineData(149f, 1049f, false)]
    public void Course_ShotWithForce_StraightReachesTheHoleAndOuterRollsOffToBeReplaced(float sideways, float forward, bool holes)
    {
        var level = new MarblesFixture();
        var marble = level.Marble!;
        level.Body.IsKinematic = false;
        // Pushing the body directly, without needle or press, tries the exact ends of the force
        // ranges.
        level.Body.AddForce(new Vector3(sideways, 100f, forward));
        bool ended = level.Host.RunUntil(() => level.Spawner.win || level.Spawner.i == 2, 10);

        Assert.True(ended, "the marble either went in or was replaced within 10 s");
        Assert.Equal(holes, level.Spawner.win);
        if (holes)
        {
            // One more second after the win lets the marble sink below the lane's top before its
            // height is read.
            level.Host.Run(1);
            Assert.True(marble.Transform.Position.Y < MarblesLevel.Course.LaneTop, "the marble lies in the cup");
        }
        else
        {
            Assert.Equal("Untagged", marble.Tag);
            // The lane is centred on X = 0, so half its width is the distance to either edge.
            Assert.True(Math.Abs(marble.Transform.Position.X) > MarblesLevel.Course.LaneWidth / 2, "it rolled off the side of the lane");
            Assert.False(level.Bar.stop, "the bar swings for the next marble");
        }
    }

    [Fact]
    public void Camera_FollowsTheShotThenComesBackWithTheNextMarble()
    {
        var level = new MarblesFixture();
        var camera = level.Host.Engine.MainCamera!.Transform;
        var start = camera.Position;
        level.Host.Run(1);
        Assert.Equal(start, camera.Position);

        level.Shoot(ShotZone.Left);
        level.Host.Run(1.5);
        var marble = level.Marble!.Transform.Position;
        Assert.True(camera.Position.Z > start.Z + 3f, "the camera went after the marble");
        Assert.True(camera.Position.X < start.X - 0.1f, "and to its side");
        Assert.True(level.Host.RunUntil(() => level.Spawner.i == 2, 8), "the next marble came");
        level.Host.Run(0.5);
        Assert.True(Vector3.Distance(start, camera.Position) < 0.01f, $"the camera is back at the start ({camera.Position})");
        Assert.NotEqual(marble, level.Marble!.Transform.Position);
    }
}
