namespace Trials.Desktop.Rendering;

/// <summary>
/// Turns every triangle to face the way its vertex normals point, so that the generated meshes can skip
/// their far sides whatever order their builders wound them in; and tells which meshes are closed, the
/// only ones whose far sides can never be seen.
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

    /// <summary>True when every edge is walked once each way: a consistently wound surface without holes.</summary>
    public static bool IsClosed(Mesh mesh)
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
                int from = ids[indices[t + e]], to = ids[indices[t + (e + 1) % 3]];
                if (from == to) continue;
                var key = from < to ? (from, to) : (to, from);
                balance[key] = balance.GetValueOrDefault(key) + (from < to ? 1 : -1);
            }
        foreach (int b in balance.Values)
            if (b != 0) return false;
        return true;
    }

    static Vector3 Normal(Vector3[] normals, int i) => i < normals.Length ? normals[i] : Vector3.Zero;
}
