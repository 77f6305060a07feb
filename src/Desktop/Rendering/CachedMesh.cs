namespace Trials.Desktop.Rendering;

/// <summary>
/// One uploaded mesh: the full copy, a sphere round it for culling, and the mesh's coarser versions, uploaded
/// on first use, for when it covers few pixels; each copy wound outward, its closed shells apart.
/// </summary>
sealed class CachedMesh : IDisposable
{
    // The first coarser version is used while the bounding radius covers at most this many pixels, each
    // further one below a third of that: halving the segments roughly quadruples how far a curve strays.
    const float FirstCoarserPixels = 50f;
    const float NextShare = 1f / 3f;

    readonly List<Copy> levels = new();
    Mesh? next;

    public CachedMesh(Mesh source)
    {
        Full = Copy.Of(source);
        levels.Add(Full);
        next = source.Coarser;
        (Centre, Radius) = Enclose(source.Vertices);
    }

    public Copy Full { get; }
    public Vector3 Centre { get; }
    public float Radius { get; }

    /// <summary>The coarsest copy that still looks the same when the bounding radius covers <paramref name="screenRadius"/> pixels.</summary>
    public Copy For(float screenRadius)
    {
        int level = 0;
        for (float limit = FirstCoarserPixels; screenRadius <= limit && Level(level + 1) != null; limit *= NextShare) level++;
        return levels[level];
    }

    /// <summary>Uploads every coarser version now rather than when it is first needed.</summary>
    public void UploadAll()
    {
        for (int i = 1; Level(i) != null; i++) { }
    }

    Copy? Level(int i)
    {
        if (i < levels.Count) return levels[i];
        if (next == null) return null;
        levels.Add(Copy.Of(next));
        next = next.Coarser;
        return levels[i];
    }

    /// <summary>An uploaded copy in up to two parts: the closed shells, whose far sides may be skipped, and the rest.</summary>
    public sealed record Copy(RayMesh? Sealed, RayMesh? Open)
    {
        public static Copy Of(Mesh mesh)
        {
            var (shut, open) = MeshWinding.Split(MeshWinding.Outward(mesh));
            return new Copy(shut != null ? MeshCache.Upload(shut) : null, open != null ? MeshCache.Upload(open) : null);
        }

        public void Unload()
        {
            if (Sealed is { } s) Raylib.UnloadMesh(s);
            if (Open is { } o) Raylib.UnloadMesh(o);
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
        foreach (var level in levels) level.Unload();
    }
}
