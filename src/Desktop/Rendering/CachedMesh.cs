namespace Trials.Desktop.Rendering;

/// <summary>
/// One uploaded mesh: a sphere round it, and its pieces (the whole mesh, or its tiles when big), each with a sphere
/// for culling, the full copy and the mesh's coarser versions for when it covers few pixels; each copy wound
/// outward, its closed shells apart, in chunks with spheres of their own.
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

        readonly Chunk[][] levels;
        readonly Vector3 centre;
        readonly float radius;

        public Piece(PreparedMesh.Piece prepared)
        {
            levels = prepared.Levels.Select(l => l.Select(Chunk.Upload).ToArray()).ToArray();
            centre = prepared.Centre;
            radius = prepared.Radius;
        }

        public IReadOnlyList<Chunk> Full => levels[0];
        public Vector3 Centre => centre;

        /// <summary>How many pixels the piece's sphere covers on screen placed by <paramref name="world"/>; negative when out of view.</summary>
        public float ScreenRadius(in Matrix4x4 world, in ViewVolume volume) => CachedMesh.ScreenRadius(centre, radius, world, volume);

        /// <summary>The coarsest copy that still looks the same when the bounding radius covers <paramref name="screenRadius"/> pixels.</summary>
        public IReadOnlyList<Chunk> For(float screenRadius)
        {
            int level = 0;
            for (float limit = FirstCoarserPixels; screenRadius <= limit && level + 1 < levels.Length; limit *= NextShare) level++;
            return levels[level];
        }

        public void Unload()
        {
            foreach (var level in levels)
                foreach (var chunk in level) chunk.Unload();
        }
    }

    /// <summary>
    /// Some of a copy's triangles uploaded in up to two parts: the closed shells, whose far sides may be skipped,
    /// and the rest; with a sphere round them.
    /// </summary>
    public sealed record Chunk(RayMesh? Sealed, RayMesh? Open, Vector3 Centre, float Radius)
    {
        public static Chunk Upload(PreparedMesh.Chunk c) =>
            new(c.Sealed != null ? MeshBuffers.Upload(c.Sealed) : null, c.Open != null ? MeshBuffers.Upload(c.Open) : null, c.Centre, c.Radius);

        /// <summary>How many pixels the chunk's sphere covers on screen placed by <paramref name="world"/>; negative when out of view.</summary>
        public float ScreenRadius(in Matrix4x4 world, in ViewVolume volume) => CachedMesh.ScreenRadius(Centre, Radius, world, volume);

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
