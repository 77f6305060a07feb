/*
 * Checks the motions that MotionRunner plays on transforms: where an object is midway and at the
 * end, when completion fires, and what a handle can still do once its motion is over. Each test
 * makes a MotionFixture, starts motions on its cubes, runs game time in whole frames and looks at
 * the transforms, handles and counters. Midway positions are compared with a small tolerance
 * through Near, while several finished ones must match exactly. Runs to the end go a little past
 * the due time, such as 0.5 and then 0.6 seconds for a motion of 1 second.
 */
using Trials.Platform.Tweening;

namespace Trials.Tests.Platform.Tweening;

public sealed class MotionTests
{
    [Fact]
    public void Move_Linear_IsHalfwayAtHalfTime_AndLandsExactlyOnItsEnd()
    {
        var f = new MotionFixture();
        var a = f["A"];
        f.Motions.Move(a, new Vector3(10, 0, 0), 1f);
        f.Run(0.5);
        MotionFixture.Near(new Vector3(5, 0, 0), a.Position, "halfway through a linear move");
        f.Run(0.6);
        Assert.True(a.Position == new Vector3(10, 0, 0), $"a finished move should sit exactly on its end, found {a.Position}");
    }

    [Fact]
    public void Jump_TwoHops_PeakAtTheirHeight_TouchTheLineBetween_AndLandOnTheTarget()
    {
        var f = new MotionFixture();
        var a = f["A"];
        // Two hops over 4 units in 1 second give each hop 2 units and half a second, so the first
        // peak is at 0.25 seconds, with X at 1 and Y at 3.
        f.Motions.Jump(a, new Vector3(4, 0, 0), height: 3f, jumps: 2, seconds: 1f);
        f.Run(0.25);
        MotionFixture.Near(new Vector3(1, 3, 0), a.Position, "top of the first hop");
        f.Run(0.25);
        MotionFixture.Near(new Vector3(2, 0, 0), a.Position, "between the two hops");
        f.Run(0.6);
        Assert.True(a.Position == new Vector3(4, 0, 0), $"a finished jump should land exactly on its target, found {a.Position}");
    }

    [Theory]
    [InlineData(TurnWay.Fastest, 0f)]
    [InlineData(TurnWay.ThroughAngles, 180f)]
    public void Turn_From350To10_HalfwayFacesTheWayItTurns(TurnWay way, float halfwayYaw)
    {
        var f = new MotionFixture();
        var a = f["A"];
        // From 350 to 10 the short way is 20 degrees up through 0; going through the plain numbers
        // is 340 degrees down, with 180 halfway.
        a.EulerAngles = new Vector3(0, 350, 0);
        f.Motions.Turn(a, new Vector3(0, 10, 0), 1f, way);
        f.Run(0.5);
        float yaw = a.EulerAngles.Y;
        // Gives the difference between two angles the short way round, so 359.95 against 0 counts
        // as 0.05 and not 359.95. Adding 540 keeps the value positive before the second remainder.
        float off = MathF.Abs(((yaw - halfwayYaw) % 360f + 540f) % 360f - 180f);
        Assert.True(off < 0.1f, $"halfway through a {way} turn from 350 to 10 the yaw should be {halfwayYaw}, found {yaw}");
        f.Run(0.6);
        // Compares rotations rather than Euler angles, since 10 and 370 degrees are the same
        // facing.
        Assert.True(MathUtil.Angle(a.Rotation, MathUtil.Euler(0, 10, 0)) < 0.01f, $"the turn should end at 10 degrees, found {a.EulerAngles.Y}");
    }

    [Fact]
    public void Completion_FiresOnceAtTheEnd_AndNeverForAMotionEndedEarlyOrWhoseObjectIsGone()
    {
        var f = new MotionFixture();
        int done = 0, ended = 0, gone = 0;
        double doneAt = -1;
        // Due at 0.25 of delay plus 0.5 of motion, 0.75 seconds in all; the check below allows up
        // to one frame more.
        f.Motions.Move(f["A"], Vector3.One, 0.5f).Delayed(0.25f).WhenDone(() => { done++; doneAt = f.Host.Now; });
        var early = f.Motions.Move(f["B"], Vector3.One, 0.5f).WhenDone(() => ended++);
        f.Motions.Move(f["C"], Vector3.One, 0.5f).WhenDone(() => gone++);
        f.Run(0.1);
        // At 0.1 seconds both B's and C's motions are under way, so each is cut off before its
        // end, one through its handle and one by losing its object.
        early.End();
        f.Host.Scene.Destroy(f.Host.Find("C"));
        f.Run(2);
        Assert.Equal(1, done);
        Assert.InRange(doneAt, 0.75 - 1e-6, 0.75 + TestHost.FrameSeconds);
        Assert.True(ended == 0, "a motion ended early should not report completion");
        Assert.True(gone == 0, "a motion whose object was removed should end quietly");
        Assert.Equal(0, f.Motions.Count);
    }

    [Fact]
    public void KeptMove_RestartedTowardsANewEnd_StartsFromWhereTheObjectIsNow()
    {
        var f = new MotionFixture();
        var a = f["A"];
        int done = 0;
        var follow = f.Motions.Move(a, new Vector3(10, 0, 0), 1f).Keep().WhenDone(() => done++);
        f.Run(1.1);
        Assert.True(follow.IsAlive && follow.IsDone, "a kept motion should still be there after its end");
        Assert.Equal(1, done);

        // Moved by hand between the two runs. A restart from the first run's start at the origin
        // would be at X 1 halfway, not at 2.
        a.Position = new Vector3(2, 0, 0);
        follow.RestartTowards(new Vector3(2, 0, 8));
        f.Run(0.5);
        MotionFixture.Near(new Vector3(2, 0, 4), a.Position, "halfway from where the object stood to the new end");
        f.Run(0.6);
        MotionFixture.Near(new Vector3(2, 0, 8), a.Position, "the new end");
        Assert.True(done == 2, "each run to the end should complete once");
    }

    [Fact]
    public void FinishedMotion_ItsHandleNoLongerReachesTheMotionThatReusesItsSlot()
    {
        var f = new MotionFixture();
        var old = f.Motions.Move(f["A"], new Vector3(1, 0, 0), 0.1f);
        f.Run(0.2);
        Assert.False(old.IsAlive, "a finished motion that was not kept should be gone");
        var fresh = f.Motions.Move(f["B"], new Vector3(0, 0, 6), 1f);
        // The old handle is used after a newer motion has begun. If it were matched by slot alone,
        // these calls would pause, end or redirect the motion on B.
        old.Pause();
        old.End();
        old.RestartTowards(new Vector3(9, 9, 9));
        f.Run(0.5);
        Assert.True(fresh.IsPlaying, "calls on an old handle should not touch a newer motion");
        MotionFixture.Near(new Vector3(0, 0, 3), f["B"].Position, "the newer motion, untouched");
        MotionFixture.Near(new Vector3(1, 0, 0), f["A"].Position, "the first object, where its motion left it");
    }

    [Fact]
    public void TimeScaleZero_HoldsMotions_AndOneCarriesThemOn()
    {
        var f = new MotionFixture();
        var a = f["A"];
        f.Motions.Move(a, new Vector3(10, 0, 0), 1f);
        f.Run(0.5);
        f.Host.Engine.Time.TimeScale = 0f;
        f.Run(5);
        // Time held must not be made up later: after 0.25 seconds more the object is at 7.5, not
        // at its end.
        MotionFixture.Near(new Vector3(5, 0, 0), a.Position, "held by a time scale of 0");
        f.Host.Engine.Time.TimeScale = 1f;
        f.Run(0.25);
        MotionFixture.Near(new Vector3(7.5f, 0, 0), a.Position, "carried on once time runs again");
    }

    [Fact]
    public void SceneLoad_EndsEveryMotionAndSequenceOfTheOldScene_WithoutCompletions()
    {
        var f = new MotionFixture();
        int completions = 0;
        var solo = f.Motions.Move(f["A"], Vector3.One, 1f).WhenDone(() => completions++);
        var kept = f.Motions.Turn(f["B"], new Vector3(0, 90, 0), 1f).Keep().WhenDone(() => completions++);
        var seq = f.Motions.Sequence().Append(f.Motions.Move(f["C"], Vector3.One, 1f)).WhenDone(() => completions++);
        f.Run(0.2);
        // The sequence and the move appended to it add one to the count between them, beside the
        // solo move and the kept turn.
        Assert.Equal(3, f.Motions.Count);

        f.Host.Engine.LoadScene("Other");
        // The load takes effect at once between frames. The old motions have to be cleared before
        // the new scene's builder runs, or the motion it starts on "Arrival" would be lost with
        // them.
        Assert.True(f.Motions.Count == 1, "only the motion the new scene's builder made should be left");
        f.Run(2);
        Assert.True(f["Arrival"].Position == Vector3.One, "a motion made while the new scene was built should play");
        Assert.True(completions == 0, "motions of an unloaded scene should not complete");
        Assert.False(solo.IsAlive || kept.IsAlive || seq.IsPlaying, "old handles should find nothing after a load");
    }
}
