/*
 * Tests the doll's cycle of warning, watch, grace and green, and what happens to a player who
 * presses while it watches. DollFixture sets up a variant, a seed and a selected character. Its
 * Trace lists the state changes with their times, four entries to a cycle, and the timing tests
 * index into that list. The other tests steer the host by keys, fingers or elapsed time and read
 * Shots, dondumu and the scene's objects. Grace is the state in which the doll has turned back but
 * dondumu is still true.
 */
namespace Trials.Tests.DollRun;

public sealed class BabyTests
{
    /// <summary>
    /// States are seen only at frame ends, so a measured span can be off by a frame; the tiny extra
    /// absorbs rounding.
    /// </summary>
    const double Frame = TestHost.FrameSeconds + 1e-6;
    // Times counted from the scene load also include the first frame, in which the doll starts.
    const double FromLoad = 2 * Frame;

    [Theory]
    [InlineData(0f, 2.0, 6.0, 0.3)]
    [InlineData(1f, 1.0, 4.0, 0.2)]
    [InlineData(2f, 0.5, 4.0, 0.05)]
    [InlineData(3f, 0.4, 4.0, 0.01)]
    [InlineData(4f, 0.2, 4.0, 0.01)]
    public void TurnCycle_EachVariant_KeepsItsWarningWatchAndGraceTimes(float variant, double warning, double watch, double grace)
    {
        var doll = new DollFixture(variant);
        var trace = doll.Trace(60);
        // Each cycle: warning (turning, not watching), watching, grace (turned back, still watching), green.
        int cycles = 0;
        // Stopping three entries short of the end leaves out a cycle cut off by the end of the
        // trace.
        for (int i = 0; i + 3 < trace.Count; i++)
        {
            // Only the first entry of a cycle is turning without watching, so each cycle is
            // measured once.
            if (!(trace[i].Turning && !trace[i].Watching)) continue;
            Assert.True(trace[i + 1].Turning && trace[i + 1].Watching);
            Assert.True(!trace[i + 2].Turning && trace[i + 2].Watching);
            Assert.True(!trace[i + 3].Turning && !trace[i + 3].Watching);
            Assert.InRange(trace[i + 1].Time - trace[i].Time, warning - Frame, warning + Frame);
            Assert.InRange(trace[i + 2].Time - trace[i + 1].Time, watch - Frame, watch + Frame);
            Assert.InRange(trace[i + 3].Time - trace[i + 2].Time, grace - Frame, grace + Frame);
            cycles++;
        }
        // Even the longest waits leave room for two: with variant 1, a first warning at 13, a
        // cycle of 5.2, a gap of 17.7 and another 5.2 end at 41.1 seconds.
        Assert.True(cycles >= 2, $"at least two whole cycles in a minute, saw {cycles}");
    }

    [Fact]
    public void SlowVariant_FirstWarningAfterThreeSeconds_AndSixSecondsOfGreenBetween()
    {
        var trace = new DollFixture(0f).Trace(40);
        Assert.InRange(trace[0].Time, 3, 3 + FromLoad);
        // Entry 3 is the start of green and entry 4 the next warning, so their difference is the
        // green time.
        Assert.InRange(trace[4].Time - trace[3].Time, 6 - Frame, 6 + Frame);
    }

    [Fact]
    public void RandomWaits_StayInsideTheirBounds_AndReachBothEnds()
    {
        double firstMin = double.MaxValue, firstMax = 0, gapMin = double.MaxValue, gapMax = 0;
        for (int seed = 1; seed <= 40; seed++)
        {
            // The remainder runs from 0 to 3, so the forty seeds spread evenly over variants 1 to
            // 4, ten each.
            var trace = new DollFixture(1f + seed % 4, seed).Trace(75);
            firstMin = Math.Min(firstMin, trace[0].Time);
            firstMax = Math.Max(firstMax, trace[0].Time);
            // Green begins at entries 3, 7, 11 and so on, and the entry after each is the next
            // warning.
            for (int i = 3; i + 1 < trace.Count; i += 4)
            {
                double gap = trace[i + 1].Time - trace[i].Time;
                gapMin = Math.Min(gapMin, gap);
                gapMax = Math.Max(gapMax, gap);
            }
        }
        // These check the extremes themselves, not just that values lie between them. The seeds
        // must therefore hit both ends of both waits; fewer seeds or a different draw order could
        // miss one.
        Assert.InRange(firstMin, 5, 5 + FromLoad);
        Assert.InRange(firstMax, 13, 13 + FromLoad);
        Assert.InRange(gapMin, 5.7 - Frame, 5.7 + Frame);
        Assert.InRange(gapMax, 17.7 - Frame, 17.7 + Frame);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    [InlineData(4f, true)]
    public void Signs_ChangeExactlyWithTheWatch_OnlyInVariantsOneToFour(float variant, bool signs)
    {
        var doll = new DollFixture(variant);
        var red = doll.Host.Find("Red");
        var green = doll.Host.Find("Green");
        doll.RunUntilWatching();
        // In variant 0 the signs never change: red stays hidden and green stays shown during the
        // watch.
        Assert.Equal(signs, red.ActiveSelf);
        Assert.Equal(!signs, green.ActiveSelf);
        Assert.True(doll.Host.RunUntil(() => !doll.Doll.dondumu, 10));
        Assert.False(red.ActiveSelf);
        Assert.True(green.ActiveSelf);
    }

    [Fact]
    public void Watch_FingerHeldWhenItBegins_IsShotOnceAndTheFailedScreenFollowsTwoSecondsLater()
    {
        var doll = new DollFixture(1f, select: 2);
        // The finger goes down before the watch and is never lifted, so the shot comes from the
        // state held when the watch begins, not from a new press.
        doll.Host.PressOn("RunControl");
        doll.RunUntilWatching();
        doll.Host.Frames(1);
        Assert.Equal(1, doll.Shots);
        Assert.Equal(0f, doll.Control.deger);
        double shotAt = doll.Host.Now;
        // The selection counts from 0 and the object names from 1, so select 2 makes Karakter3
        // fall while Karakter1 keeps standing.
        Assert.Same(DollFixture.Falling, doll.Host.Find("Karakter3").GetComponent<Animator>()!.Controller);
        Assert.Same(DollFixture.Standing, doll.Host.Find("Karakter1").GetComponent<Animator>()!.Controller);
        // Colliders and boxes change for all four characters, not only for the selected one.
        for (int i = 1; i <= 4; i++)
        {
            Assert.False(doll.Host.Find("Karakter" + i).GetComponent<CapsuleCollider>()!.Enabled);
            Assert.True(doll.Host.Find("Box" + i).ActiveSelf);
        }
        Assert.False(doll.Host.Find("Back").GetComponent<UIImage>()!.Enabled);
        Assert.True(doll.Host.RunUntil(() => doll.Host.Find("Failed").ActiveSelf, 3));
        Assert.InRange(doll.Host.Now - shotAt, 2 - Frame, 2 + Frame);
        // The finger is still down here, so three more seconds would show a repeated shot.
        doll.Host.Run(3);
        Assert.Equal(1, doll.Shots);
    }

    [Fact]
    public void Watch_LiftedDuringTheWarning_IsSafe_ButAPressInTheGraceTimeIsShot()
    {
        var doll = new DollFixture(1f);
        doll.Host.HoldKey(Key.W);
        Assert.True(doll.Host.RunUntil(() => doll.Doll.TurningToField, 20));
        doll.Host.ReleaseKey(Key.W);
        doll.RunUntilWatching();
        // Turning has ended but dondumu has not, which puts the test inside variant 1's grace of
        // 0.2 seconds.
        Assert.True(doll.Host.RunUntil(() => !doll.Doll.TurningToField, 5));
        Assert.Equal(0, doll.Shots);
        Assert.True(doll.Doll.dondumu, "the grace time has begun");
        doll.Host.HoldKey(Key.Space);
        doll.Host.Frames(1);
        Assert.Equal(1, doll.Shots);
    }

    [Fact]
    public void Watch_FlagThree_NeverFires()
    {
        var doll = new DollFixture(4f);
        doll.Host.Frames(1);
        // The flag is set directly, after a first frame has let the components start. The first
        // watch opens at about 13.2 seconds at the latest, so the 40 seconds below include one.
        doll.Control.deger = 3f;
        doll.Host.Run(40);
        Assert.Equal(0, doll.Shots);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(5)]
    public void Oldun_WhileGreen_EliminatesAllTheSame_AndAnUnknownCharacterDoesNotFall(int select)
    {
        var doll = new DollFixture(1f, select: select);
        doll.Host.Frames(1);
        Assert.False(doll.Doll.dondumu);
        doll.Doll.Oldun();
        // Slightly more than the two seconds between the shot and the failed screen.
        doll.Host.Run(2.1);
        Assert.Equal(1, doll.Shots);
        Assert.True(doll.Host.Find("Failed").ActiveSelf);
        Assert.True(doll.Host.Find("Box1").ActiveSelf);
        for (int i = 1; i <= 4; i++)
            Assert.Same(DollFixture.Standing, doll.Host.Find("Karakter" + i).GetComponent<Animator>()!.Controller);
    }

    /// <summary>
    /// The value 0.5 shows that a fractional variant is not rounded to a neighbour. Known variants
    /// give their first warning within about 13 seconds, so an empty trace over 30 means the doll
    /// stays idle.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void UnknownVariant_NeverTurnsOrWatches(float variant)
    {
        var doll = new DollFixture(variant);
        Assert.Empty(doll.Trace(30));
        Assert.Equal(Quaternion.Identity, doll.Doll.Transform.Rotation);
    }

    [Fact]
    public void Turning_EasesTowardTheField_FasterForHigherVariants()
    {
        // Measures from the moment the turn begins, so the random wait before it does not affect
        // the comparison.
        float Yaw(float variant)
        {
            var doll = new DollFixture(variant);
            Assert.True(doll.Host.RunUntil(() => doll.Doll.TurningToField, 20));
            doll.Host.Run(0.2);
            return MathUtil.Angle(doll.Doll.Transform.Rotation, Quaternion.Identity);
        }
        float slow = Yaw(1f), fast = Yaw(4f);
        Assert.InRange(slow, 20f, 180f);
        Assert.True(fast > slow, $"variant 4 turned {fast} degrees, variant 1 {slow}");
    }
}
