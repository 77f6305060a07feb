/*
 * Tests the candy carving level: holding a press runs the needle along its path, reaching the
 * checkpoints in order wins, and holding too long or running out of time loses. Started opens a
 * box on a CandyFixture, which gives access to the carving (Candy), the countdown (Timer), the
 * camera (Cam) and the panels (Controller). Some tests play with real presses, others set the
 * timer, the segment or the needle directly to reach a late state at once. Outcomes come in two
 * stages, the end of carving at once and the panel seconds later, so many tests note the time of
 * the first and check the second against it.
 */
using Trials.Game.Levels.Candy;
using Trials.Platform.Haptics;
using Trials.Platform.Tweening;

namespace Trials.Tests.Levels.Candy;

public class CandyCarvingTests
{
    static CandyFixture Started(int box = 0)
    {
        var level = new CandyFixture();
        level.Open(box);
        return level;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Press_HeldWithMouseOrSpace_RunsTheNeedleAndStopsWhenLetGo(bool mouse)
    {
        var level = Started();
        var start = level.Candy.needle!.Position;
        if (mouse) level.Host.PointerDown(new Vector2(540, 900));
        else level.Host.HoldKey(Key.Space);
        // One second of running makes the distance below directly comparable with NeedleSpeed. It
        // is measured in a straight line and so falls short of the path where that bends, hence
        // the wider room on the low side.
        level.Host.Run(1);
        Assert.True(level.Candy.dot_path.IsPlaying, "the path plays while the press lasts");
        Assert.Equal("needle_zigzag_simple", level.Candy.actual_anim);
        float moved = Vector3.Distance(start, level.Candy.needle.Position);
        Assert.InRange(moved, CandyLevel.NeedleSpeed * 0.8f, CandyLevel.NeedleSpeed * 1.05f);

        if (mouse) level.Host.PointerUp();
        else level.Host.ReleaseKey(Key.Space);
        level.Host.Frames(1);
        var stopped = level.Candy.needle.Position;
        level.Host.Run(0.5);
        Assert.Equal(stopped, level.Candy.needle.Position);
        Assert.Equal("needle_idle", level.Candy.actual_anim);
        // Letting go also clears the press time, so the limit applies to one unbroken press and
        // not to the total.
        Assert.Equal(0f, level.Candy.timer);
    }

    [Fact]
    public void Press_ReleasedJustBeforeTheLimit_StartsAgainFromNothing()
    {
        var level = Started();
        level.Host.HoldKey(Key.Space);
        // The first press ends two frames short of the limit. If its time were kept, the second
        // press would break the candy almost at once instead of lasting nearly the whole limit.
        Assert.True(level.Host.RunUntil(() => level.Candy.timer >= CandyLevel.PressLimit - 2 * TestHost.FrameSeconds, 5));
        level.Host.ReleaseKey(Key.Space);
        level.Host.Frames(1);
        Assert.Equal(0f, level.Candy.timer);
        level.Host.HoldKey(Key.Space);
        level.Host.Run(CandyLevel.PressLimit - 0.2);
        Assert.True(level.Candy.active, "a fresh press has its whole limit again");
        Assert.DoesNotContain("timeout", level.Host.Engine.Log.Lines);
    }

    [Fact]
    public void Press_LastSecondAndAHalf_ShakesTheNeedleAndSwitchesToFailurePulses()
    {
        var level = Started();
        var haptics = level.Host.Engine.Haptics;
        level.Host.HoldKey(Key.Space);
        // Runs to about 0.05 s before the warning begins, the last moment at which the calm
        // animation and the success pulses are still expected.
        Assert.True(level.Host.RunUntil(() => level.Candy.timer >= CandyLevel.PressLimit - Level_5_Control_Dalgona.Warning - 0.05f, 5));
        Assert.Equal("needle_zigzag_simple", level.Candy.actual_anim);
        int success = haptics.Count(HapticKind.Success);
        // One pulse every interval plus the frame that finds it due.
        Assert.InRange(success, 5, 7);
        Assert.Equal(0, haptics.Count(HapticKind.Failure));

        // Four frames are about 0.067 s, enough to cross the 0.05 s left before the warning.
        level.Host.Frames(4);
        Assert.Equal("needle_zigzag_timeout", level.Candy.actual_anim);
        Assert.True(level.Candy.about_to_break, "the candy tells it is about to break");
        float into = level.Candy.anim!.StateTime;
        level.Host.Run(1);
        // The state's time must grow by nearly the whole second that passed. Starting the
        // animation again on each frame would hold it near zero.
        Assert.True(level.Candy.anim.StateTime > into + 0.9f, "the shaking plays on rather than restarting every frame");
        Assert.Equal(success, haptics.Count(HapticKind.Success));
        // Failure pulses take over completely and come faster: 8 to 10 in about a second, against
        // 5 to 7 successes in all the time before the warning.
        Assert.InRange(haptics.Count(HapticKind.Failure), 8, 10);
    }

    [Fact]
    public void Press_HeldToTheLimit_BreaksTheCandyAndShowsTheLosePanelThreeSecondsLater()
    {
        var level = Started();
        var candy = level.Candy;
        level.Host.HoldKey(Key.Space);
        Assert.True(level.Host.RunUntil(() => !candy.active, 5), "the candy broke");
        double broke = level.Host.Now;
        Assert.InRange(broke, CandyLevel.PressLimit, CandyLevel.PressLimit + 4);
        Assert.Contains("timeout", level.Host.Engine.Log.Lines);
        Assert.False(candy.dot_path.IsPlaying, "the needle stops");
        Assert.Equal("needle_idle", candy.actual_anim);
        Assert.False(candy.dalgona_center!.ActiveSelf, "the shape is broken");
        Assert.All(candy.dalgona_center_break_parts, p => Assert.True(p.ActiveSelf));
        Assert.False(level.Timer.GameObject.ActiveSelf || level.Timer.active, "the countdown is stopped and hidden");

        // This RunUntil takes a moment on the host's clock and not a condition. Checking one frame
        // before and one frame after three seconds pins the panel to that moment, with room for
        // rounding to frames.
        level.Host.RunUntil(broke + 3 - TestHost.FrameSeconds);
        Assert.False(level.Controller.lose_panel!.ActiveSelf, "no lose panel before 3 s");
        Assert.Equal(0, level.Host.Engine.Ads.InterstitialsShown);
        level.Host.RunUntil(broke + 3 + TestHost.FrameSeconds);
        Assert.True(level.Controller.lose_panel.ActiveSelf, "the lose panel 3 s after the break");
        Assert.Equal(1, level.Host.Engine.Ads.InterstitialsShown);
        Assert.False(level.Controller.win_panel!.ActiveSelf);
        Assert.Equal("pistol", level.Cam.anim_enemy!.StateName);
        Assert.False(level.Cam.anim_player!.GameObject.ActiveSelf, "the player is gone from the picture");
    }

    /// <summary>
    /// fromEnd only chooses the segment: a positive value takes segment 1, a negative one the last,
    /// n - 1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void BrokenCandy_SwapsTheCurrentSegmentOnlyWhenItIsNotTheLast(int fromEnd, bool swapped)
    {
        var level = Started();
        var candy = level.Candy;
        int n = candy.list_dalgona_part_pos.Length;
        // Segment 1 with more to come, or the last one.
        int current = fromEnd > 0 ? 1 : n - 1;
        candy.actual_part = current;
        // With the press time already at its limit, the first held frame breaks the candy and the
        // test need not wait.
        candy.timer = candy.max_time;
        level.Host.HoldKey(Key.Space);
        level.Host.Frames(1);
        Assert.False(candy.dalgona_center!.ActiveSelf, "the candy broke");
        // For segment 1 the whole piece gives way to its broken one. For the last segment both
        // stay as they were, although the candy breaks all the same.
        Assert.Equal(!swapped, candy.dalgona_parts[current].ActiveSelf);
        Assert.Equal(swapped, candy.dalgona_break_parts[current].ActiveSelf);
        // Pieces other than the current one must still be showing; the break touches no other
        // segment.
        Assert.All(Enumerable.Range(0, n).Where(k => k != current), k => Assert.True(candy.dalgona_parts[k].ActiveSelf));
    }

    [Fact]
    public void Checkpoints_OnlyTheNextCounts_OnePerFrame_EvenWithTheFingerUp()
    {
        var level = Started();
        var candy = level.Candy;
        // No press is held anywhere in this test: the needle is placed by hand, and position alone
        // decides whether a checkpoint counts.
        level.NeedleAt(level.Checkpoint(2));
        Assert.Equal(0, candy.actual_part);
        Assert.True(candy.dalgona_parts[2].ActiveSelf, "a later checkpoint carves nothing");

        // At 95 percent of the reach the checkpoint counts, so the needle need not hit it exactly.
        level.NeedleAt(level.Checkpoint(0) + new Vector3(0, 0, Level_5_Control_Dalgona.Reach * 0.95f));
        Assert.Equal(1, candy.actual_part);
        Assert.False(candy.dalgona_parts[0].ActiveSelf);
        Assert.True(candy.dalgona_break_parts[0].ActiveSelf, "the carved piece shows instead");

        // Where two checkpoints are both in reach, a frame passes only the first.
        var between = (level.Checkpoint(1) + level.Checkpoint(2)) / 2;
        // The midpoint is equally far from both checkpoints, so measuring the distance to one
        // covers the other. If the shape's points lay further apart, the test would prove nothing,
        // and it says so here.
        Assert.True(Vector3.Distance(between, level.Checkpoint(2)) <= Level_5_Control_Dalgona.Reach, "the fixture needs two checkpoints in reach");
        level.NeedleAt(between);
        Assert.Equal(2, candy.actual_part);
        // The needle has not moved, yet one more frame passes the second checkpoint, taking
        // actual_part from 2 to 3.
        level.Host.Frames(1);
        Assert.Equal(3, candy.actual_part);
    }

    [Fact]
    public void LastCheckpoint_WinsAtOnce_WinPanelThreeSecondsLater()
    {
        var level = Started();
        var candy = level.Candy;
        int n = candy.list_dalgona_part_pos.Length;
        // The checkpoints have to be visited in order, since only the one at actual_part counts.
        // All but the last leave the carving active.
        for (int k = 0; k < n - 1; k++) level.NeedleAt(level.Checkpoint(k));
        Assert.True(candy.active);
        level.NeedleAt(level.Checkpoint(n - 1));
        double won = level.Host.Now;
        Assert.False(candy.active, "the last checkpoint ends the carving");
        Assert.All(candy.dalgona_parts, p => Assert.False(p.ActiveSelf));
        Assert.True(candy.dalgona_center!.ActiveSelf, "the shape comes out whole");
        Assert.Contains("you won", level.Host.Engine.Log.Lines);
        Assert.False(level.Timer.GameObject.ActiveSelf, "the countdown is stopped and hidden");

        level.Host.RunUntil(won + 3 - TestHost.FrameSeconds);
        Assert.False(level.Controller.win_panel!.ActiveSelf, "no win panel before 3 s");
        Assert.Equal("happy", level.Cam.anim_player!.StateName);
        Assert.False(level.Cam.anim_enemy!.GameObject.ActiveSelf, "the guard is gone from the picture");
        var camera = level.Cam.Transform;
        Assert.True(Vector3.Distance(camera.Position, level.Cam.win_cam_pos!.Position) < 1e-3f, "the camera is on the winner");
        // A quaternion and its negative describe the same rotation, so a dot product near -1 is as
        // good a match as one near 1.
        Assert.True(Quaternion.Dot(camera.Rotation, level.Cam.win_cam_pos.Rotation) is > 0.9999f or < -0.9999f, "and faces them");
        level.Host.RunUntil(won + 3 + TestHost.FrameSeconds);
        Assert.True(level.Controller.win_panel.ActiveSelf, "the win panel 3 s after the last checkpoint");
        Assert.Equal(1, level.Host.Engine.Ads.InterstitialsShown);
    }

    [Fact]
    public void Press_BreakingOnTheFrameItReachesTheLastCheckpoint_IsALossOnly()
    {
        var level = Started();
        var candy = level.Candy;
        int n = candy.list_dalgona_part_pos.Length;
        // Sets up both endings for a single frame: the last segment is current, the press time is
        // at its limit and the needle lies on the last checkpoint. The held key then sets off the
        // break, which must win over the checkpoint.
        candy.actual_part = n - 1;
        candy.timer = candy.max_time;
        candy.needle!.Position = level.Checkpoint(n - 1);
        level.Host.HoldKey(Key.Space);
        // Four seconds outlast the three-second wait of either ending, so a wrongly started win
        // would have shown its panel by now.
        level.Host.Run(4);
        Assert.True(level.Controller.lose_panel!.ActiveSelf);
        Assert.False(level.Controller.win_panel!.ActiveSelf, "a broken candy is not also a win");
        Assert.DoesNotContain("you won", level.Host.Engine.Log.Lines);
    }

    [Fact]
    public void Countdown_RunningOut_StopsCarvingAndShowsItsPanelsAfterThreeAndAHalfSeconds()
    {
        var level = Started();
        var candy = level.Candy;
        // The limit leaves a tenth more than the countdown's counts, so the test stops on the
        // clock's own end and not on the limit.
        Assert.True(level.Host.RunUntil(() => !level.Timer.active, CandyLevel.CountdownCounts * 1.1), "the countdown ran out");
        double over = level.Host.Now;
        Assert.Equal("0", level.Host.TextOf(CandyPanels.CountdownText));
        Assert.Contains("lose timeout", level.Host.Engine.Log.Lines);

        // Too late: the needle no longer moves for the finger.
        var needle = candy.needle!.Position;
        // The key goes down only after the clock has run out. This second is part of the 3.5
        // measured from over, so the waits below still lie ahead.
        level.Host.HoldKey(Key.Space);
        level.Host.Run(1);
        Assert.False(candy.active);
        Assert.Equal(needle, candy.needle.Position);
        Assert.False(candy.dot_path.IsPlaying);

        // The clock's loss waits 3.5 seconds for its panel, half a second longer than a broken
        // candy or a win.
        level.Host.RunUntil(over + 3.5 - TestHost.FrameSeconds);
        Assert.False(level.Controller.lose_panel!.ActiveSelf, "no lose panel before 3.5 s");
        level.Host.RunUntil(over + 3.5 + TestHost.FrameSeconds);
        Assert.True(level.Controller.lose_panel.ActiveSelf);
        Assert.True(level.Timer.lose_panel!.ActiveSelf, "the time's-up ribbon");
        Assert.False(level.Timer.InGame_panel!.ActiveSelf);
        Assert.True(candy.dalgona_center!.ActiveSelf, "the candy is not broken by the clock");
        // Losing to the clock shows no interstitial, while a broken candy and a win each show one.
        Assert.Equal(0, level.Host.Engine.Ads.InterstitialsShown);
    }
}
