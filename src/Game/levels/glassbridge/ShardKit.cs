using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// The shattered panel every glass copies: a panel's worth of triangular shards, each a body of its own that is
/// thrown when the copy is switched on; and the landing marker, an empty point.
/// </summary>
static class ShardKit
{
    const int Across = 2, Along = 3;
    const float ShardMass = 0.2f;
    // Each shard's box is smaller than its triangle, so neighbours do not start inside each other.
    const float BoxShare = 0.5f;

    static readonly Material ShardGlass = new(Color.FromHex(0xd8f4ff, 0.5f)) { Transparent = true, Rim = 1f };

    /// <summary>The shards of one panel, the same for every panel: centre on the glass, mesh about that centre, collider size.</summary>
    static readonly (Vector2 Centre, Mesh Mesh, Vector3 Box)[] Shards = Fracture();

    /// <summary>Inactive: each panel's copy stays hidden until the panel breaks.</summary>
    public static GameObject Shattered(Scene scene, float speed, float bottomY)
    {
        var root = scene.Create("BrokenGlass");
        var breaker = root.AddComponent<Level_4_GlassBreak>();
        breaker.speed = speed;
        // The copy sits below the panel's origin; the shards sit where the glass was.
        float y = Level_4_Glass.LandingOffset.Y - Level_4_Glass.BreakOffset.Y - BridgeKit.Thickness / 2;
        var parts = new Rigidbody[Shards.Length];
        for (int i = 0; i < Shards.Length; i++)
        {
            var (centre, mesh, size) = Shards[i];
            var shard = scene.Create("Shard" + i, root);
            shard.Transform.LocalPosition = new Vector3(centre.X, y, centre.Y);
            Render(shard, mesh, ShardGlass);
            var body = shard.AddComponent<Rigidbody>();
            body.Mass = ShardMass;
            shard.AddComponent<BoxCollider>().Size = size;
            parts[i] = body;
        }
        breaker.list_glass_parts = parts;
        var scatter = root.AddComponent<ShardScatter>();
        scatter.Shards = parts;
        scatter.BottomY = bottomY;
        root.SetActive(false);
        return root;
    }

    public static GameObject Landing(Scene scene)
    {
        var mark = scene.Create("LandingMark");
        mark.SetActive(false);
        return mark;
    }

    // A jittered grid over the panel, each cell cut into two triangles along alternating diagonals.
    static (Vector2, Mesh, Vector3)[] Fracture()
    {
        var rng = new Random(12);
        var grid = new Vector2[Across + 1, Along + 1];
        float cellX = BridgeKit.PanelWidth / Across, cellZ = BridgeKit.PanelLength / Along;
        for (int i = 0; i <= Across; i++)
            for (int j = 0; j <= Along; j++)
            {
                // Corners stay put, edge points slide along their edge, inner points move freely.
                float jx = i == 0 || i == Across ? 0f : (rng.NextSingle() - 0.5f) * 0.6f * cellX;
                float jz = j == 0 || j == Along ? 0f : (rng.NextSingle() - 0.5f) * 0.6f * cellZ;
                grid[i, j] = new Vector2(-BridgeKit.PanelWidth / 2 + i * cellX + jx, -BridgeKit.PanelLength / 2 + j * cellZ + jz);
            }
        var shards = new List<(Vector2, Mesh, Vector3)>();
        for (int i = 0; i < Across; i++)
            for (int j = 0; j < Along; j++)
            {
                Vector2 a = grid[i, j], b = grid[i + 1, j], c = grid[i + 1, j + 1], d = grid[i, j + 1];
                if ((i + j) % 2 == 0)
                {
                    shards.Add(Prism(a, b, c));
                    shards.Add(Prism(a, c, d));
                }
                else
                {
                    shards.Add(Prism(a, b, d));
                    shards.Add(Prism(b, c, d));
                }
            }
        return shards.ToArray();
    }

    /// <summary>A thin triangular slab about its own centre, flat faces up and down.</summary>
    static (Vector2, Mesh, Vector3) Prism(Vector2 p, Vector2 q, Vector2 r)
    {
        var centre = (p + q + r) / 3f;
        float h = BridgeKit.Thickness / 2;
        Vector3 At(Vector2 v, float y) => new(v.X - centre.X, y, v.Y - centre.Y);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        Face(vertices, normals, indices, Vector3.UnitY, At(p, h), At(q, h), At(r, h));
        Face(vertices, normals, indices, -Vector3.UnitY, At(p, -h), At(q, -h), At(r, -h));
        Vector2[] corners = { p, q, r };
        for (int k = 0; k < 3; k++)
        {
            Vector2 from = corners[k], to = corners[(k + 1) % 3];
            var edge = to - from;
            var outward = new Vector3(edge.Y, 0, -edge.X);
            if (Vector2.Dot(new Vector2(outward.X, outward.Z), (from + to) / 2 - centre) < 0) outward = -outward;
            outward = Vector3.Normalize(outward);
            Face(vertices, normals, indices, outward, At(from, h), At(to, h), At(to, -h));
            Face(vertices, normals, indices, outward, At(from, h), At(to, -h), At(from, -h));
        }
        var min = Vector2.Min(Vector2.Min(p, q), r);
        var max = Vector2.Max(Vector2.Max(p, q), r);
        var size = new Vector3((max.X - min.X) * BoxShare, BridgeKit.Thickness, (max.Y - min.Y) * BoxShare);
        return (centre, new Mesh(vertices.ToArray(), normals.ToArray(), indices.ToArray()), size);
    }

    // Wound as the mesh builder winds its faces: seen from outside, the turn of the stored order runs against the normal.
    static void Face(List<Vector3> vertices, List<Vector3> normals, List<ushort> indices, Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0) (b, c) = (c, b);
        foreach (var v in new[] { a, b, c })
        {
            indices.Add((ushort)vertices.Count);
            vertices.Add(v);
            normals.Add(normal);
        }
    }
}
