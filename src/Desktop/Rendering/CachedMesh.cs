namespace Trials.Desktop.Rendering;

/// <summary>
/// One uploaded mesh: a sphere round it, and its pieces (the whole mesh, or its tiles when big), each with a sphere
/// for culling, the full copy and the mesh's coarser versions for when it covers few pixels; each copy wound
/// outward, its closed shells apart.
/// </summary>
sealed class CachedMesh : IDisposable
{
    /// <summary>Uploads every piece and level of a prepared mesh; the drawing thread only.</summary>
    public CachedMesh(PreparedMesh prepared)
    {
        Pieces = prepared.Pieces.Select(p => new Piece(p)).ToArray();
        Centre = prepared.Centre;
        Radius = prepared.Radius;
    }

    public IReadOnlyList<Piece> Pieces { get; }
    public Vector3 Centre { get; }
    public float Radius { get; }

    /// <summary>How many pixels the whole mesh's sphere covers on screen placed by <paramref name="world"/>; negative when out of view.</summary>
    public float ScreenRadius(in Matrix4x4 world, in ViewVolume volume) => ScreenRadius(Centre, Radius, world, volume);

    static float ScreenRadius(Vector3 centre, float radius, in Matrix4x4 world, in ViewVolume volume) =>
        volume.ScreenRadius(Vector3.Transform(centre, world), radius * MathUtil.LargestScale(world));

    /// <summary>Part of the mesh with its own sphere and levels of detail.</summary>
    public sealed class Piece
    {
        // The first coarser version is used while the bounding radius covers at most this many pixels, each
        // further one below a third of that: halving the segments roughly quadruples how far a curve strays.
        const float FirstCoarserPixels = 50f;
        const float NextShare = 1f / 3f;

        readonly Copy[] levels;
        readonly Vector3 centre;
        readonly float radius;

        public Piece(PreparedMesh.Piece prepared)
        {
            levels = prepared.Levels.Select(l => Copy.Upload(l.Sealed, l.Open)).ToArray();
            centre = prepared.Centre;
            radius = prepared.Radius;
        }

        public Copy Full => levels[0];
        public Vector3 Centre => centre;
        public float Radius => radius;

        /// <summary>How many pixels the piece's sphere covers on screen placed by <paramref name="world"/>; negative when out of view.</summary>
        public float ScreenRadius(in Matrix4x4 world, in ViewVolume volume) => CachedMesh.ScreenRadius(centre, radius, world, volume);

        /// <summary>The coarsest copy that still looks the same when the bounding radius covers <paramref name="screenRadius"/> pixels.</summary>
        public Copy For(float screenRadius)
        {
            int level = 0;
            for (float limit = FirstCoarserPixels; screenRadius <= limit && level + 1 < levels.Length; limit *= NextShare) level++;
            return levels[level];
        }

        public void Unload()
        {
            foreach (var level in levels) level.Unload();
        }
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
        foreach (var piece in Pieces) piece.Unload();
    }
}
