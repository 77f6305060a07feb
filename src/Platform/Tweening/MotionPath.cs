using System.Numerics;

namespace Trials.Platform.Tweening;

/// <summary>Waypoints in world space joined by straight legs, travelled at an even speed by a path motion.</summary>
public sealed class MotionPath
{
    readonly Vector3[] points;
    // Distance from the first waypoint to each waypoint (and, when closed, back to the first).
    readonly float[] reach;

    /// <summary>A path through <paramref name="waypoints"/> in order; a closed one runs on back to the first.</summary>
    public MotionPath(IReadOnlyList<Vector3> waypoints, bool closed = false)
    {
        if (waypoints.Count == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        int count = waypoints.Count + (closed && waypoints.Count > 1 ? 1 : 0);
        points = new Vector3[count];
        for (int i = 0; i < count; i++) points[i] = waypoints[i % waypoints.Count];
        reach = new float[count];
        for (int i = 1; i < count; i++) reach[i] = reach[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        Closed = closed;
    }

    public bool Closed { get; }
    /// <summary>Total distance from the first waypoint to the end of the path.</summary>
    public float Length => reach[^1];
    public int WaypointCount => Closed && points.Length > 1 ? points.Length - 1 : points.Length;
    public Vector3 Waypoint(int index) => points[index];

    /// <summary>The point <paramref name="fraction"/> of the way along the path by distance, clamped to its ends.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (fraction <= 0f || points.Length == 1) return points[0];
        if (fraction >= 1f) return points[^1];
        float distance = fraction * Length;
        // The leg that holds the distance: the last waypoint reached at or before it.
        int lo = 0, hi = reach.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (reach[mid] <= distance) lo = mid;
            else hi = mid;
        }
        float leg = reach[hi] - reach[lo];
        return leg <= 0f ? points[hi] : Vector3.Lerp(points[lo], points[hi], (distance - reach[lo]) / leg);
    }
}
