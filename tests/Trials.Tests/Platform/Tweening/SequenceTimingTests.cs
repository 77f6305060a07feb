/*
 * Checks how a sequence lays its child motions out in time and when it reports completion. Each
 * test builds a sequence on a fresh MotionFixture, steps the simulated clock with Run and reads
 * the transforms in between. The Run amounts add up, so changing one shifts the moment that later
 * assertions look at.
 */
using Trials.Platform.Tweening;

namespace Trials.Tests.Platform.Tweening;

public sealed class SequenceTimingTests
{
    [Fact]
    public void Sequence_AppendedRunAfter_JoinedRunAlongside_AndItCompletesOnceAtTheEnd()
    {
        var f = new MotionFixture();
        Transform a = f["A"], b = f["B"], c = f["C"];
        c.Position = new Vector3(0, 5, 0);
        int done = 0;
        double doneAt = -1;
        var seq = f.Motions.Sequence()
            .Append(f.Motions.Move(a, new Vector3(10, 0, 0), 1f))
            .Join(f.Motions.Move(b, new Vector3(0, 0, 10), 0.5f))
            .Append(f.Motions.Move(c, new Vector3(4, 5, 0), 1f))
            .WhenDone(() => { done++; doneAt = f.Host.Now; });
        // The joined half-second fits inside the first motion's second, so only the two appended
        // motions add up.
        Assert.Equal(2f, seq.Duration, 4);

        f.Run(0.5);
        MotionFixture.Near(new Vector3(5, 0, 0), a.Position, "first motion, halfway");
        MotionFixture.Near(new Vector3(0, 0, 10), b.Position, "joined motion, done with the first's half");
        MotionFixture.Near(new Vector3(0, 5, 0), c.Position, "appended motion, not yet begun");

        // Moved at 0.5 s, before its turn comes at 1 s. Halfway from 2 to 4 is 3; a start position
        // taken when the sequence was built would give 2 instead.
        c.Position = new Vector3(2, 5, 0);
        f.Run(1);
        MotionFixture.Near(new Vector3(3, 5, 0), c.Position, "appended motion, halfway from where it stood when its turn came");

        f.Run(1);
        MotionFixture.Near(new Vector3(4, 5, 0), c.Position, "appended motion, at its end");
        Assert.Equal(1, done);
        // Completion is noticed on a frame, so it may come up to one frame late; the tiny slack
        // below 2 is for rounding.
        Assert.InRange(doneAt, 2 - 1e-6, 2 + TestHost.FrameSeconds);
        Assert.False(seq.IsPlaying, "a finished sequence should be gone");
        Assert.Equal(0, f.Motions.Count);
    }

    [Fact]
    public void Sequence_ChildDelaysCount_AndAJoinedTurnRunsWithItsMove()
    {
        var f = new MotionFixture();
        var cam = f["A"];
        var seq = f.Motions.Sequence()
            .Append(f.Motions.Move(cam, new Vector3(0, 0, 6), 1f).Delayed(0.5f))
            .Join(f.Motions.Turn(cam, new Vector3(0, 90, 0), 0.5f));
        // The delay of 0.5 and the move of 1 make 1.5. The joined turn starts with the delay, not
        // after it, and adds nothing.
        Assert.Equal(1.5f, seq.Duration, 4);

        f.Run(0.25);
        Assert.True(cam.Position == Vector3.Zero, "the delayed move should not have set off");
        Assert.InRange(cam.EulerAngles.Y, 44.9f, 45.1f);
        // Brings the clock to 1.55 s, just past the end of the whole sequence.
        f.Run(1.3);
        MotionFixture.Near(new Vector3(0, 0, 6), cam.Position, "the move, at its end");
        Assert.InRange(cam.EulerAngles.Y, 89.9f, 90.1f);
    }

    [Fact]
    public void Sequence_WhoseObjectIsRemovedMidway_EndsWithoutItsCompletion()
    {
        var f = new MotionFixture();
        int done = 0;
        var seq = f.Motions.Sequence()
            .Append(f.Motions.Move(f["A"], Vector3.One, 0.5f))
            .Append(f.Motions.Move(f["B"], Vector3.One, 0.5f))
            .WhenDone(() => done++);
        // At 0.6 s the first move is over and the second is a tenth of a second in, so the removal
        // hits a motion under way.
        f.Run(0.6);
        f.Host.Scene.Destroy(f.Host.Find("B"));
        f.Run(1);
        Assert.True(done == 0, "a sequence whose object was removed should end without completing");
        Assert.False(seq.IsPlaying, "the sequence should be gone");
        Assert.True(f["A"].Position == Vector3.One, "the motion that had finished should stay at its end");
    }
}
