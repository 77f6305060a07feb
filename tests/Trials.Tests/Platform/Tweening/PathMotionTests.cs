/*
 * Checks movement along a polyline of waypoints. One test drives a motion through MotionFixture
 * and reads the transform after each stretch of simulated time; the other asks MotionPath for
 * lengths and points with no clock at all. Both read the shared Corner path, which at ten units in
 * ten seconds makes the distance travelled equal to the seconds played.
 */
using Trials.Platform.Tweening;

namespace Trials.Tests.Platform.Tweening;

public sealed class PathMotionTests
{
    // Two legs, 6 and 4 long: ten units travelled in ten seconds.
    static readonly MotionPath Corner = new([Vector3.Zero, new Vector3(6, 0, 0), new Vector3(6, 0, 4)]);

    [Fact]
    public void Path_MadePaused_WaitsForPlay_HoldsOnPause_AndResumesWhereItStopped()
    {
        var f = new MotionFixture();
        var needle = f["A"];
        needle.Position = Corner.Waypoint(0);
        var path = f.Motions.Along(needle, Corner, 10f).Pause();
        f.Run(1);
        Assert.True(needle.Position == Vector3.Zero, "a path made paused should not start by itself");

        path.Play();
        f.Run(2);
        MotionFixture.Near(new Vector3(2, 0, 0), needle.Position, "two seconds of play");
        path.Pause();
        f.Run(3);
        MotionFixture.Near(new Vector3(2, 0, 0), needle.Position, "held while paused");
        path.Play();
        // Two seconds were played before the pause and five follow, so seven units are covered:
        // six use up the first leg and one goes into the second.
        f.Run(5);
        MotionFixture.Near(new Vector3(6, 0, 1), needle.Position, "seven seconds of play, round the corner");
        f.Run(4);
        MotionFixture.Near(new Vector3(6, 0, 4), needle.Position, "the last waypoint");
    }

    [Fact]
    public void Path_ClosedOrNot_MeasuresItsLegsAndFindsPointsByDistance()
    {
        var loop = new MotionPath([Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 0, 4)], closed: true);
        Assert.Equal(12f, loop.Length, 4);
        Assert.Equal(3, loop.WaypointCount);
        // The legs are 3, 4 and a closing 5, twelve in all. A distance of 9.5 lies 2.5 into the
        // closing leg, midway from (3, 0, 4) back to the origin.
        MotionFixture.Near(new Vector3(1.5f, 0, 2), loop.PointAt(9.5f / 12f), "halfway along the closing leg");
        MotionFixture.Near(Vector3.Zero, loop.PointAt(1f), "a closed path ends where it began");
        Assert.Equal(10f, Corner.Length, 4);
        Assert.Throws<ArgumentException>(() => new MotionPath([]));
    }
}
