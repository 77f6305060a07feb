namespace Trials.Game.Levels.Candy;

/// <summary>
/// A shape stamped in the candy: its outline as a closed loop in the candy's plane (x right, y away from the
/// viewer), travelled clockwise from near the top, and where along it each carved piece ends.
/// </summary>
public sealed class CandyShape
{
    // Step of the search for a checkpoint, in metres along the outline.
    const float Step = 0.004f;

    readonly float[] arc;

    CandyShape(string name, Vector2[] outline, float[] pieceEnds)
    {
        Name = name;
        Outline = outline;
        arc = new float[outline.Length + 1];
        for (int i = 1; i <= outline.Length; i++) arc[i] = arc[i - 1] + Vector2.Distance(outline[i - 1], outline[i % outline.Length]);
        PieceEnds = Array.ConvertAll(pieceEnds, f => f * Length);
    }

    public string Name { get; }
    /// <summary>The outline's points; the loop closes from the last back to the first.</summary>
    public Vector2[] Outline { get; }
    /// <summary>Distance along the outline at which each piece ends; the last is the whole length.</summary>
    public float[] PieceEnds { get; }
    public float Length => arc[^1];
    public int Pieces => PieceEnds.Length;

    public static readonly CandyShape Circle = new("circle", Loop(96, t => new Vector2(MathF.Sin(t), MathF.Cos(t)) * 0.5f),
        [0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f, 1f]);

    // Pieces end at least a checkpoint's reach before a sharp corner: past one, a checkpoint would be reached
    // early, from the side before it. The triangle starts halfway along a side; the star at an inner corner,
    // and each of its pieces is one arm.
    public static readonly CandyShape Triangle = new("triangle", Polygon(Corners(3, 0.6f, 0f), 18, 9),
        [0.1f, 0.25f, 0.4333f, 0.5833f, 0.7667f, 0.9167f, 1f]);

    public static readonly CandyShape Star = new("star", Polygon(Corners(10, 0.62f, 0.26f), 10, 10),
        [0.2f, 0.4f, 0.6f, 0.8f, 1f]);

    public static readonly CandyShape Heart = new("heart", Loop(120, Heartline),
        [0.11f, 0.23f, 0.35f, 0.44f, 0.57f, 0.7f, 0.84f, 1f]);

    public static readonly CandyShape[] All = [Circle, Triangle, Star, Heart];

    /// <summary>The point <paramref name="distance"/> along the outline from its start.</summary>
    public Vector2 At(float distance)
    {
        distance = Math.Clamp(distance, 0f, Length);
        int i = Array.BinarySearch(arc, distance);
        if (i >= 0) return Outline[i % Outline.Length];
        i = ~i - 1;
        float leg = arc[i + 1] - arc[i];
        return Vector2.Lerp(Outline[i], Outline[(i + 1) % Outline.Length], leg <= 0f ? 0f : (distance - arc[i]) / leg);
    }

    /// <summary>The outline's points from one distance to another, both ends included.</summary>
    public List<Vector2> Between(float from, float to)
    {
        var points = new List<Vector2> { At(from) };
        for (int i = 1; i < Outline.Length; i++)
            if (arc[i] > from + 1e-4f && arc[i] < to - 1e-4f) points.Add(Outline[i]);
        points.Add(At(to));
        return points;
    }

    /// <summary>
    /// Where along the outline piece <paramref name="k"/>'s checkpoint stands, so that a needle coming from the
    /// piece before reaches it within <paramref name="reach"/> as it arrives at the piece's end. The last stands
    /// at the start, where the loop closes.
    /// </summary>
    public float CheckpointAt(int k, float reach)
    {
        if (k >= Pieces - 1) return Length;
        float from = k == 0 ? 0f : PieceEnds[k - 1], end = PieceEnds[k], best = end;
        for (float c = end; c <= end + reach + 1e-4f; c += Step)
            if (FirstWithin(from, c, reach) <= end + Step) best = c;
        return best;
    }

    // How far the needle has come when it first gets within reach of the point at distance c.
    float FirstWithin(float from, float c, float reach)
    {
        var target = At(c);
        for (float a = from; a < c; a += Step)
            if (Vector2.Distance(At(a), target) <= reach) return a;
        return c;
    }

    static Vector2[] Loop(int count, Func<float, Vector2> at)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++) points[i] = at(i * 2f * MathF.PI / count);
        return points;
    }

    /// <summary>Corners of a regular shape from the top, clockwise, alternating two radii (equal for a plain polygon).</summary>
    static Vector2[] Corners(int count, float outer, float inner)
    {
        var corners = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float t = i * 2f * MathF.PI / count;
            float r = i % 2 == 1 && inner > 0f ? inner : outer;
            corners[i] = new Vector2(MathF.Sin(t), MathF.Cos(t)) * r;
        }
        return corners;
    }

    /// <summary>The sides between the corners in <paramref name="perSide"/> points each, starting <paramref name="skip"/> points on from the first corner.</summary>
    static Vector2[] Polygon(Vector2[] corners, int perSide, int skip)
    {
        var points = new Vector2[corners.Length * perSide];
        for (int i = 0; i < points.Length; i++)
        {
            int at = (i + skip) % points.Length, c = at / perSide;
            points[i] = Vector2.Lerp(corners[c], corners[(c + 1) % corners.Length], at % perSide / (float)perSide);
        }
        return points;
    }

    // The classic heart curve, its notch at the top, centred on the candy and about a metre across.
    static Vector2 Heartline(float t)
    {
        float s = MathF.Sin(t);
        float x = 16f * s * s * s;
        float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
        return new Vector2(x, y + 2.5f) * 0.034f;
    }
}
