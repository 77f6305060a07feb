namespace Trials.Desktop.Rendering;

/// <summary>
/// What uploading a mesh needs worked out first, on any thread: the mesh and each of its coarser versions wound
/// outward with their closed shells apart, cut into tiles when big, and spheres round it and its tiles for culling.
/// </summary>
sealed class PreparedMesh
{
    // Meshes with more triangles than this are cut into tiles of about TileTriangles each.
    const int TiledAbove = 8192, TileTriangles = 2048;

    PreparedMesh(IReadOnlyList<Piece> pieces, Vector3 centre, float radius)
    {
        Pieces = pieces;
        Centre = centre;
        Radius = radius;
    }

    /// <summary>The mesh whole, or its tiles when it is big: each culled and coarsened on its own.</summary>
    public IReadOnlyList<Piece> Pieces { get; }
    public Vector3 Centre { get; }
    public float Radius { get; }

    /// <summary>Part of a mesh with a sphere round it: its full triangles first, then each coarser version's.</summary>
    public sealed record Piece(IReadOnlyList<(Mesh? Sealed, Mesh? Open)> Levels, Vector3 Centre, float Radius);

    /// <summary>A mesh with at least one triangle, the only kind that is uploaded.</summary>
    public static bool Drawable(Mesh mesh) => mesh.Indices.Length >= 3 && mesh.Vertices.Length > 0;

    public static PreparedMesh Of(Mesh source)
    {
        var levels = new List<(Mesh? Sealed, Mesh? Open)>();
        for (var mesh = source; mesh != null; mesh = mesh.Coarser) levels.Add(MeshWinding.Split(MeshWinding.Outward(mesh)));
        var (centre, radius) = Enclose(source.Vertices);
        int triangles = source.Indices.Length / 3;
        if (triangles <= TiledAbove) return new PreparedMesh(new[] { new Piece(levels, centre, radius) }, centre, radius);

        var (min, max) = Bounds(source.Vertices);
        var grid = MeshTiles.Grid.Over(min, max, triangles / TileTriangles);
        var cut = levels.Select(l => (Sealed: MeshTiles.Cut(l.Sealed, grid), Open: MeshTiles.Cut(l.Open, grid))).ToArray();
        var pieces = new List<Piece>();
        for (int c = 0; c < grid.Count; c++)
        {
            var tile = cut.Select(l => (l.Sealed[c], l.Open[c])).ToArray();
            var points = tile.SelectMany(l => new[] { l.Item1, l.Item2 }).OfType<Mesh>().SelectMany(m => m.Vertices).ToArray();
            if (points.Length == 0) continue;
            var (tileCentre, tileRadius) = Enclose(points);
            pieces.Add(new Piece(tile, tileCentre, tileRadius));
        }
        return new PreparedMesh(pieces, centre, radius);
    }

    /// <summary>The drawable meshes among <paramref name="meshes"/>, prepared side by side on the spare cores.</summary>
    public static Dictionary<Mesh, PreparedMesh> All(IEnumerable<Mesh> meshes) =>
        meshes.Where(Drawable).Distinct().AsParallel().Select(m => (m, Of(m))).ToDictionary(e => e.m, e => e.Item2);

    /// <summary>The meshes that the renderers of <paramref name="scene"/> hold, prepared.</summary>
    public static Dictionary<Mesh, PreparedMesh> ForScene(Scene scene) => All(MeshesOf(scene));

    public static IEnumerable<Mesh> MeshesOf(Scene scene)
    {
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is MeshRenderer { Mesh: { } m }) yield return m;
    }

    static (Vector3 Min, Vector3 Max) Bounds(Vector3[] points)
    {
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    // The box's centre is close enough to the smallest sphere's for culling, and cheap to find.
    static (Vector3, float) Enclose(Vector3[] points)
    {
        if (points.Length == 0) return (Vector3.Zero, 0f);
        var (min, max) = Bounds(points);
        var centre = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var p in points) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, centre));
        return (centre, MathF.Sqrt(r2));
    }
}
