namespace Trials.Desktop.Rendering;

/// <summary>
/// One uploaded mesh: the full copy, a sphere round it for culling, and the mesh's coarser versions for when
/// it covers few pixels; each copy wound outward, its closed shells apart.
/// </summary>
sealed class CachedMesh : IDisposable
{
    // The first coarser version is used while the bounding radius covers at most this many pixels, each
    // further one below a third of that: halving the segments roughly quadruples how far a curve strays.
    const float FirstCoarserPixels = 50f;
    const float NextShare = 1f / 3f;

    readonly Copy[] levels;

    /// <summary>Uploads every level of a prepared mesh; the drawing thread only.</summary>
    public CachedMesh(PreparedMesh prepared)
    {
        levels = prepared.Levels.Select(l => Copy.Upload(l.Sealed, l.Open)).ToArray();
        Centre = prepared.Centre;
        Radius = prepared.Radius;
    }

    public Copy Full => levels[0];
    public Vector3 Centre { get; }
    public float Radius { get; }

    /// <summary>How many pixels the bounding sphere covers on screen placed by <paramref name="world"/>; negative when out of view.</summary>
    public float ScreenRadius(in Matrix4x4 world, in ViewVolume volume) =>
        volume.ScreenRadius(Vector3.Transform(Centre, world), Radius * MathUtil.LargestScale(world));

    /// <summary>The coarsest copy that still looks the same when the bounding radius covers <paramref name="screenRadius"/> pixels.</summary>
    public Copy For(float screenRadius)
    {
        int level = 0;
        for (float limit = FirstCoarserPixels; screenRadius <= limit && level + 1 < levels.Length; limit *= NextShare) level++;
        return levels[level];
    }

    /// <summary>An uploaded copy in up to two parts: the closed shells, whose far sides may be skipped, and the rest.</summary>
    public sealed record Copy(RayMesh? Sealed, RayMesh? Open)
    {
        public static Copy Upload(Mesh? shut, Mesh? open) =>
            new(shut != null ? MeshBuffers.Upload(shut) : null, open != null ? MeshBuffers.Upload(open) : null);

        public void Unload()
        {
            if (Sealed is { } s) MeshBuffers.Unload(s);
            if (Open is { } o) MeshBuffers.Unload(o);
        }
    }

    public void Dispose()
    {
        foreach (var level in levels) level.Unload();
    }
}
