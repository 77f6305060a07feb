namespace Trials.Desktop.Rendering;

/// <summary>
/// What uploading a mesh needs worked out first, on any thread: the mesh and each of its coarser versions wound
/// outward with their closed shells apart, cut into tiles when big, each tile's copies into chunks when they are
/// many triangles, and spheres round it, its tiles and their chunks for culling.
/// </summary>
sealed class PreparedMesh
{
    // Meshes with more triangles than this are cut into tiles of about TileTriangles each.
    const int TiledAbove = 8192, TileTriangles = 2048;
    // A piece with more triangles than this is handed over at full detail in chunks of about ChunkTriangles, so that
    // the part of a wall or a stand round the eye that lies out of view is left out; the copy is still chosen for the whole piece.
    const int ChunkedAbove = 1024, ChunkTriangles = 512;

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

    /// <summary>Part of a mesh with a sphere round it: its full triangles first, then each coarser version's, each in chunks.</summary>
    public sealed record Piece(IReadOnlyList<IReadOnlyList<Chunk>> Levels, Vector3 Centre, float Radius);

    /// <summary>Some of a copy's triangles, with a sphere round them.</summary>
    public sealed record Chunk(Mesh? Sealed, Mesh? Open, Vector3 Centre, float Radius);

    /// <summary>A mesh with at least one triangle, the only kind that is uploaded.</summary>
    public static bool Drawable(Mesh mesh) => mesh.Indices.Length >= 3 && mesh.Vertices.Length > 0;

    public static PreparedMesh Of(Mesh source)
    {
        var levels = new List<(Mesh? Sealed, Mesh? Open)>();
        for (var mesh = source; mesh != null; mesh = mesh.Coarser) levels.Add(MeshWinding.Split(MeshWinding.Outward(mesh)));
        var (centre, radius) = Enclose(source.Vertices);
        int triangles = source.Indices.Length / 3;
        if (triangles <= TiledAbove) return new PreparedMesh(new[] { Chunked(levels, centre, radius) }, centre, radius);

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
            pieces.Add(Chunked(tile, tileCentre, tileRadius));
        }
        return new PreparedMesh(pieces, centre, radius);
    }

    static Piece Chunked(IReadOnlyList<(Mesh? Sealed, Mesh? Open)> levels, Vector3 centre, float radius)
    {
        var (shut, open) = levels[0];
        int triangles = ((shut?.Indices.Length ?? 0) + (open?.Indices.Length ?? 0)) / 3;
        if (triangles <= ChunkedAbove)
            return new Piece(levels.Select(l => (IReadOnlyList<Chunk>)new[] { new Chunk(l.Sealed, l.Open, centre, radius) }).ToArray(), centre, radius);
        var (min, max) = Bounds(shut, open);
        var grid = MeshTiles.Grid.Over(min, max, triangles / ChunkTriangles);
        var (sealedCells, openCells) = (MeshTiles.Cut(shut, grid), MeshTiles.Cut(open, grid));
        var chunks = new List<Chunk>();
        for (int c = 0; c < grid.Count; c++)
        {
            if (sealedCells[c] == null && openCells[c] == null) continue;
            var (chunkCentre, chunkRadius) = Enclose(sealedCells[c], openCells[c]);
            chunks.Add(new Chunk(sealedCells[c], openCells[c], chunkCentre, chunkRadius));
        }
        // A coarser copy is chosen only when the piece is small on screen, and so seldom partly out of view: it stays whole.
        return new Piece(levels.Select((l, i) => i == 0 ? chunks : (IReadOnlyList<Chunk>)new[] { new Chunk(l.Sealed, l.Open, centre, radius) }).ToArray(), centre, radius);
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

    static (Vector3 Min, Vector3 Max) Bounds(Mesh? a, Mesh? b)
    {
        if (a == null || b == null) return Bounds((a ?? b)!.Vertices);
        var (minA, maxA) = Bounds(a.Vertices);
        var (minB, maxB) = Bounds(b.Vertices);
        return (Vector3.Min(minA, minB), Vector3.Max(maxA, maxB));
    }

    /// <summary>The sphere round the vertices of both meshes, at least one of which is there.</summary>
    static (Vector3, float) Enclose(Mesh? a, Mesh? b)
    {
        var (min, max) = Bounds(a, b);
        var centre = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var m in new[] { a, b })
            if (m != null)
                foreach (var p in m.Vertices) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, centre));
        return (centre, MathF.Sqrt(r2));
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
