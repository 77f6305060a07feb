/*
 * Checks the tug of war's tap gauge: an arrow that sinks by itself and is pushed up by taps, and a
 * marker that moves between destinations. The player's team can pull only while the arrow is
 * within WindowHalf of the marker. The tests set speeds, times and positions on the running gauge
 * and then advance single frames, so that one rule acts at a time. Values are set after Start
 * unless the contest must begin with them.
 */
using Trials.Game.Levels.TugOfWar;

namespace Trials.Tests.Levels.TugOfWar;

public sealed class GaugeTests
{
    // The arrow held still and the marker parked, so one frame shows the window test alone.
    static TugFixture Parked(float arrowX)
    {
        var t = new TugFixture().Start();
        t.Gauge.arrow_back_speed = 0f;
        t.Gauge.max_time = float.MaxValue;
        t.Arrow.Position = t.Arrow.Position with { X = arrowX };
        t.Host.Frames(1);
        return t;
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(1f, true)]
    [InlineData(-1.01f, false)]
    [InlineData(1.01f, false)]
    public void Arrow_AtOrInsideTheWindowEdges_PullsAndShowsTheInsideLook(float halfWidths, bool inside)
    {
        // The offset is counted in half windows: 1 puts the arrow exactly on the edge, which still
        // counts as inside, and 1.01 just beyond it.
        float half = TugOfWarLevel.Gauge.WindowHalf, m = TugOfWarLevel.Gauge.MarkerStart;
        var t = Parked(m + halfWidths * half);

        Assert.Equal(inside, t.Control.can_pull);
        Assert.Equal(inside, t.Gauge.white_bg!.Enabled);
        Assert.Equal(!inside, t.Gauge.red_bg!.Enabled);
        Assert.Equal(t.Gauge.clrs[inside ? 1 : 0], t.Gauge.filled_bg!.Color);
        Assert.Equal((m + halfWidths * half) / Level_3_Arrow.FullFill, t.Gauge.filled_bg.FillAmount, 4);
        // Outside the window the side decides the text: 1.01 is above and reads TooFar, -1.01 is
        // below and asks for a Tap.
        string call = inside ? TugCall.Pulling : halfWidths > 0 ? TugCall.TooFar : TugCall.Tap;
        Assert.Equal(call, t.Host.TextOf("GaugeCall"));
    }

    [Fact]
    public void Arrow_WithoutTaps_SinksToTheFloor_AndTheOpponentsPullAllTheWhile()
    {
        var t = new TugFixture().Start();
        // Begins on the marker, inside the window, so the arrow has to sink out of it during the 4
        // s.
        t.Arrow.Position = t.Arrow.Position with { X = TugOfWarLevel.Gauge.MarkerStart };
        t.Host.Run(4);

        Assert.Equal(t.Gauge.min_dist_arrow, t.Arrow.Position.X);
        Assert.False(t.Control.can_pull, "an arrow on the floor is outside every window");
        Assert.True(t.RopeZ > 0.5f, "the rope went the opponents' way");
    }

    [Theory]
    [InlineData(false, 100f, 100f)]
    [InlineData(true, 100f, 100f)]
    [InlineData(false, 490f, 0f)]
    public void Arrow_Tap_PushesItByTheForwardSpeedOfOneFrame_NoFurtherThanTheTop(bool withKey, float from, float expectedPush)
    {
        var t = Parked(from);
        if (withKey) t.Host.HoldKey(Level_3_Arrow.TapKey);
        else t.Host.PointerDown(new Vector2(540, 900));
        t.Host.Frames(1);

        // expectedPush only selects the rule. Above 0, a full frame's push is expected; at 0 the
        // arrow starts at 490, too near the top for a full push, and stops at max_dist_arrow.
        float push = expectedPush > 0 ? t.Gauge.arrow_forward_speed * TestHost.FrameSeconds : t.Gauge.max_dist_arrow - from;
        Assert.Equal(from + push, t.Arrow.Position.X, 3);
        Assert.True(t.Gauge.Tapped);
        // The key or pointer is still down in this second frame, so an unchanged arrow shows that
        // only the press counts, not the hold.
        t.Host.Frames(1);
        Assert.Equal(from + push, t.Arrow.Position.X, 3);
    }

    [Fact]
    public void Pause_InTheMainWorld_IsNoTap_HoldsTheGauge_AndEscapeResumes()
    {
        var t = new TugFixture(TugWorld.Main).Start();
        t.Gauge.arrow_back_speed = 0f;
        t.Host.Click("PauseButton");
        t.Host.Frames(1);
        // With the sinking switched off, an arrow still at 0 means that the click on the pause
        // button did not push it.
        Assert.Equal(0f, t.Arrow.Position.X);
        Assert.Equal(0f, t.Host.Engine.Time.TimeScale);

        t.Host.HoldKey(Level_3_Arrow.TapKey);
        t.Host.Frames(1);
        t.Host.ReleaseKey(Level_3_Arrow.TapKey);
        Assert.Equal(0f, t.Arrow.Position.X);
        Assert.False(t.Gauge.Tapped, "a tap under the pause card is not heard");

        t.Host.HoldKey(Key.Escape);
        t.Host.Frames(1);
        t.Host.ReleaseKey(Key.Escape);
        Assert.Equal(1f, t.Host.Engine.Time.TimeScale);
        Assert.False(t.Host.Find("PausePanel").ActiveSelf);
    }

    /// <summary>
    /// The last index never turns up: 3 entries give only 0 and 1, and 8 entries run from 1 to 6
    /// and then go back to 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 0, 1, 0, 1 })]
    [InlineData(8, new[] { 1, 2, 3, 4, 5, 6, 0, 1 })]
    public void Marker_Destinations_CycleOverAllButTheLastEntry_EveryHoldTime(int entries, int[] expected)
    {
        var t = new TugFixture();
        t.Gauge.list_target_positions = t.Gauge.list_target_positions[..entries];
        // A marker too slow to arrive still changes destination on time.
        t.Gauge.speed_target = 1f;
        t.Start();
        // The rope held still, so the contest outlasts the count.
        t.Control.Enabled = false;
        var seen = new List<int>();
        t.Host.RunUntil(() =>
        {
            // Notes an index only when it changes. The first one noted is where the marker began,
            // so one more than expected is collected and the first is skipped in the comparison.
            if (seen.Count == 0 || seen[^1] != t.Gauge.actual_pos) seen.Add(t.Gauge.actual_pos);
            return seen.Count > expected.Length;
        }, t.Gauge.max_time * (expected.Length + 2));

        Assert.Equal(expected, seen.Skip(1));
    }

    [Fact]
    public void Marker_WithinSnapDistance_SnapsOntoItsDestination_AndStaysThere()
    {
        var t = new TugFixture().Start();
        var d = t.Gauge.list_target_positions[t.Gauge.actual_pos].Position;
        t.Marker.Position = d + new Vector2(0.015f, 0f);
        t.Gauge.can_move = true;
        t.Host.Frames(1);

        Assert.Equal(d, t.Marker.Position);
        Assert.False(t.Gauge.can_move);
        // Half a hold time ends before the next change of destination, which would send the marker
        // off again.
        t.Host.Run(t.Gauge.max_time / 2);
        Assert.Equal(d, t.Marker.Position);
    }
}
