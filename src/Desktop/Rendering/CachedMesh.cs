namespace Trials.Desktop.Rendering;

/// <summary>
/// One uploaded mesh: the full copy, a sphere round it for culling, and coarser copies made on first use
/// for when it covers few pixels; each copy wound outward, and marked when it is closed.
/// </summary>
sealed class CachedMesh : IDisposable
{
    // Cell sizes of the coarser copies as shares of the bounding radius, finest first.
    static readonly float[] CellShares = { 0.1f, 0.2f };
    // A coarser copy is used while its cells stay under this many pixels on screen.
    const float MaxCellPixels = 4f;
    // A copy that saves less than this share of the triangles is not worth a switch.
    const float WorthSaving = 0.8f;

    readonly Mesh source;
    readonly Copy?[] levels = new Copy?[CellShares.Length];
    readonly bool[] built = new bool[CellShares.Length];

    public CachedMesh(Mesh source)
    {
        this.source = source;
        Full = Copy.Of(source);
        (Centre, Radius) = Enclose(source.Vertices);
    }

    public Copy Full { get; }
    public Vector3 Centre { get; }
    public float Radius { get; }

    /// <summary>The coarsest copy that still looks the same when the bounding radius covers <paramref name="screenRadius"/> pixels.</summary>
    public Copy For(float screenRadius)
    {
        for (int i = CellShares.Length - 1; i >= 0; i--)
        {
            if (CellShares[i] * screenRadius > MaxCellPixels) continue;
            if (Level(i) is { } coarse) return coarse;
        }
        return Full;
    }

    Copy? Level(int i)
    {
        if (!built[i])
        {
            built[i] = true;
            var coarse = MeshClusters.Simplify(source, CellShares[i] * Radius);
            if (coarse.Indices.Length >= 3 && coarse.Indices.Length < source.Indices.Length * WorthSaving)
                levels[i] = Copy.Of(coarse);
        }
        return levels[i];
    }

    /// <summary>An uploaded copy; far sides may be skipped when it is closed.</summary>
    public sealed record Copy(RayMesh Ray, bool Closed)
    {
        public static Copy Of(Mesh mesh)
        {
            var outward = MeshWinding.Outward(mesh);
            return new Copy(MeshCache.Upload(outward), MeshWinding.IsClosed(outward));
        }
    }

    // The box's centre is close enough to the smallest sphere's for culling, and cheap to find.
    static (Vector3, float) Enclose(Vector3[] points)
    {
        if (points.Length == 0) return (Vector3.Zero, 0f);
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var p in points) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, centre));
        return (centre, MathF.Sqrt(r2));
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(Full.Ray);
        foreach (var level in levels)
            if (level is { } coarse) Raylib.UnloadMesh(coarse.Ray);
    }
}
