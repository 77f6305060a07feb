namespace Trials.Game.Levels.Candy;

/// <summary>
/// The candy disc cut along a shape: the inner shape, the ring around it in one piece per checkpoint (intact,
/// with the stamped groove, or carved out and cracked in two), and the inner shape broken in four. Shared by
/// every box that holds the shape.
/// </summary>
public sealed class CandyMeshes
{
    public const float Radius = 0.8f;
    public const float Thickness = 0.07f;
    const float Groove = 0.03f;
    // How far the carved halves and the broken shards stand apart, in metres.
    const float Crack = 0.012f;
    const int Shards = 4;

    static readonly Color Top = Color.FromHex(0xe3a548);
    static readonly Color Side = Color.FromHex(0xc07c2c);
    static readonly Color Under = Color.FromHex(0xa9692a);
    static readonly Color Stamp = Color.FromHex(0xf0c46c);
    static readonly Color Line = Color.FromHex(0x96561f);

    static readonly Dictionary<CandyShape, Lazy<CandyMeshes>> Made =
        CandyShape.All.ToDictionary(s => s, s => new Lazy<CandyMeshes>(() => new CandyMeshes(s)));

    CandyMeshes(CandyShape shape)
    {
        Shape = shape;
        Center = Fan(shape.Between(0f, shape.Length), Vector2.Zero, cut: false, out _);
        Intact = new Mesh[shape.Pieces];
        Carved = new Mesh[shape.Pieces];
        for (int k = 0; k < shape.Pieces; k++)
        {
            var outline = shape.Between(k == 0 ? 0f : shape.PieceEnds[k - 1], shape.PieceEnds[k]);
            Intact[k] = Ring(outline, intact: true);
            Carved[k] = Ring(outline, intact: false);
        }
        Broken = new Mesh[Shards];
        ShardDirections = new Vector3[Shards];
        // The cracks meet a little off the middle, as a real break does.
        var meet = new Vector2(0.05f, -0.03f);
        for (int i = 0; i < Shards; i++)
        {
            var outline = shape.Between(shape.Length * i / Shards, shape.Length * (i + 1) / Shards);
            Broken[i] = Fan(outline, meet, cut: true, out var away);
            ShardDirections[i] = away;
        }
    }

    public static CandyMeshes For(CandyShape shape) => Made[shape].Value;

    public CandyShape Shape { get; }
    public Mesh Center { get; }
    public Mesh[] Intact { get; }
    public Mesh[] Carved { get; }
    public Mesh[] Broken { get; }
    /// <summary>Which way, in the candy's plane, each broken shard falls away from the rest.</summary>
    public Vector3[] ShardDirections { get; }

    /// <summary>Which way, in the candy's plane, carved piece <paramref name="k"/> falls away from the shape.</summary>
    public Vector3 PieceDirection(int k)
    {
        var s = Shape;
        var mid = s.At(((k == 0 ? 0f : s.PieceEnds[k - 1]) + s.PieceEnds[k]) / 2f);
        return Vector3.Normalize(Faces.Lift(mid, 0f));
    }

    /// <summary>The ring between <paramref name="outline"/> and the rim: intact with its groove, or carved out in two halves.</summary>
    static Mesh Ring(List<Vector2> outline, bool intact)
    {
        var faces = new Faces();
        if (intact) Band(faces, outline, Vector2.Zero, walls: false, groove: true);
        else
        {
            int half = outline.Count / 2;
            var mid = outline[half];
            var away = Vector2.Normalize(mid);
            Band(faces, outline.GetRange(0, half + 1), away * Crack, walls: true, groove: false);
            Band(faces, outline.GetRange(half, outline.Count - half), away * (Crack * 2.5f), walls: true, groove: false);
        }
        return faces.Build();
    }

    static void Band(Faces faces, List<Vector2> inner, Vector2 shift, bool walls, bool groove)
    {
        var outer = inner.ConvertAll(p => Vector2.Normalize(p) * Radius);
        for (int i = 0; i + 1 < inner.Count; i++)
        {
            Vector2 a = inner[i] + shift, b = inner[i + 1] + shift, c = outer[i + 1] + shift, d = outer[i] + shift;
            faces.Level(a, b, c, d, Thickness, up: true, Top);
            faces.Level(a, b, c, d, 0f, up: false, Under);
            faces.Wall(d, c, 0f, Thickness, Vector2.Normalize(c + d), Side);
            var towardShape = Inward(a, b);
            if (walls) faces.Wall(a, b, 0f, Thickness, towardShape, Side);
            if (groove) faces.Level(a, b, b - towardShape * Groove, a - towardShape * Groove, Thickness + 0.002f, up: true, Line);
        }
        if (!walls) return;
        faces.Wall(inner[0] + shift, outer[0] + shift, 0f, Thickness, Across(inner[0], outer[0], inner[1]), Side);
        faces.Wall(inner[^1] + shift, outer[^1] + shift, 0f, Thickness, Across(inner[^1], outer[^1], inner[^2]), Side);
    }

    /// <summary>A fan from <paramref name="from"/> over the outline, with its edge walls; cut shards stand a little apart.</summary>
    static Mesh Fan(List<Vector2> outline, Vector2 from, bool cut, out Vector3 away)
    {
        var centre = from;
        foreach (var p in outline) centre += p;
        centre /= outline.Count + 1;
        var direction = centre - from;
        away = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(Faces.Lift(direction, 0f)) : Vector3.UnitX;
        var shift = cut ? new Vector2(away.X, away.Z) * Crack : Vector2.Zero;
        var faces = new Faces();
        for (int i = 0; i + 1 < outline.Count; i++)
        {
            Vector2 a = outline[i] + shift, b = outline[i + 1] + shift, o = from + shift;
            faces.Tri(Faces.Lift(o, Thickness + 0.004f), Faces.Lift(a, Thickness + 0.004f), Faces.Lift(b, Thickness + 0.004f), Vector3.UnitY, Stamp);
            faces.Tri(Faces.Lift(o, 0f), Faces.Lift(a, 0f), Faces.Lift(b, 0f), -Vector3.UnitY, Under);
            faces.Wall(a, b, 0f, Thickness + 0.004f, -Inward(a, b), Side);
        }
        if (cut)
        {
            faces.Wall(from + shift, outline[0] + shift, 0f, Thickness + 0.004f, Across(from, outline[0], outline[1]), Side);
            faces.Wall(from + shift, outline[^1] + shift, 0f, Thickness + 0.004f, Across(from, outline[^1], outline[^2]), Side);
        }
        return faces.Build();
    }

    /// <summary>Of the edge from a to b, the side that faces the middle of the candy.</summary>
    static Vector2 Inward(Vector2 a, Vector2 b)
    {
        var e = b - a;
        var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
        return Vector2.Dot(n, -(a + b)) >= 0f ? n : -n;
    }

    /// <summary>Of the edge from a to b, the side away from <paramref name="inside"/>.</summary>
    static Vector2 Across(Vector2 a, Vector2 b, Vector2 inside)
    {
        var e = b - a;
        var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
        return Vector2.Dot(n, inside - a) <= 0f ? n : -n;
    }
}
