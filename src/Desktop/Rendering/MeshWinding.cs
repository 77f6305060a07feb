namespace Trials.Desktop.Rendering;

/// <summary>
/// Turns every triangle to face the way its vertex normals point, so that the generated meshes can skip
/// their far sides whatever order their builders wound them in; and tells which triangles belong to closed
/// shells, the only ones whose far sides can never be seen.
/// </summary>
static class MeshWinding
{
    // Positions are matched on this grid, in mesh units: separately built faces of a box share edges only by place.
    const float Grid = 1e-4f;

    /// <summary>A copy whose triangles are front faces on screen from the side their normals face.</summary>
    public static Mesh Outward(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var indices = (ushort[])mesh.Indices.Clone();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            ushort a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var facing = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            var normal = Normal(n, a) + Normal(n, b) + Normal(n, c);
            // Drawing mirrors z, which turns the winding: a face is front on screen when its game-axes winding opposes its normal.
            if (Vector3.Dot(facing, normal) > 0f) (indices[t + 1], indices[t + 2]) = (c, b);
        }
        return new Mesh(v, n, indices, mesh.Colors);
    }

    /// <summary>
    /// The triangles of closed, consistently wound shells, whose far sides can never be seen, apart from the
    /// rest; either is null when it has none. An edge belongs to a shell when it is walked once each way.
    /// </summary>
    public static (Mesh? Sealed, Mesh? Open) Split(Mesh mesh)
    {
        var places = new Dictionary<(int, int, int), int>();
        var ids = new int[mesh.Vertices.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            var p = mesh.Vertices[i];
            var key = ((int)MathF.Round(p.X / Grid), (int)MathF.Round(p.Y / Grid), (int)MathF.Round(p.Z / Grid));
            if (!places.TryGetValue(key, out int id)) places.Add(key, id = places.Count);
            ids[i] = id;
        }
        var balance = new Dictionary<(int, int), int>();
        var indices = mesh.Indices;
        for (int t = 0; t + 2 < indices.Length; t += 3)
            for (int e = 0; e < 3; e++)
            {
                var (key, way) = Edge(ids, indices[t + e], indices[t + (e + 1) % 3]);
                if (way != 0) balance[key] = balance.GetValueOrDefault(key) + way;
            }
        var shut = new List<ushort>();
        var open = new List<ushort>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            bool sealedHere = true;
            for (int e = 0; e < 3 && sealedHere; e++)
            {
                var (key, way) = Edge(ids, indices[t + e], indices[t + (e + 1) % 3]);
                sealedHere = way == 0 || balance[key] == 0;
            }
            var into = sealedHere ? shut : open;
            into.Add(indices[t]); into.Add(indices[t + 1]); into.Add(indices[t + 2]);
        }
        return (Part(mesh, shut), Part(mesh, open));
    }

    static ((int, int) Key, int Way) Edge(int[] ids, int a, int b)
    {
        int from = ids[a], to = ids[b];
        if (from == to) return ((from, to), 0);
        return from < to ? ((from, to), 1) : ((to, from), -1);
    }

    static Mesh? Part(Mesh mesh, List<ushort> indices) =>
        indices.Count == 0 ? null : new Mesh(mesh.Vertices, mesh.Normals, indices.ToArray(), mesh.Colors);

    static Vector3 Normal(Vector3[] normals, int i) => i < normals.Length ? normals[i] : Vector3.Zero;
}
