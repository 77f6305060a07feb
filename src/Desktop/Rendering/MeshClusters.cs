namespace Trials.Desktop.Rendering;

/// <summary>
/// Coarsens a mesh by merging the vertices that share a grid cell, a facing and a colour, and dropping the
/// triangles that collapse. Keeping facings and colours apart keeps thin parts lit on both sides and
/// stops colours bleeding into each other.
/// </summary>
static class MeshClusters
{
    // Facings closer than about 35 degrees share a cluster.
    const float FacingSteps = 1.5f;

    public static Mesh Simplify(Mesh mesh, float cell)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var clusterOf = new int[vertices.Length];
        var keys = new Dictionary<(int, int, int, int, uint), int>();
        var sums = new List<Vector3>();
        var normalSums = new List<Vector3>();
        var counts = new List<int>();
        var clusterColors = new List<Color>();
        float inverse = 1f / MathF.Max(cell, 1e-6f);
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var n = i < normals.Length ? normals[i] : Vector3.UnitY;
            var c = colors != null && i < colors.Length ? colors[i] : Color.White;
            var facing = Vector3.Round(n * FacingSteps);
            int facingKey = (int)(facing.X + 2) * 25 + (int)(facing.Y + 2) * 5 + (int)(facing.Z + 2);
            var key = (Cell(v.X * inverse), Cell(v.Y * inverse), Cell(v.Z * inverse), facingKey, Pack(c));
            if (!keys.TryGetValue(key, out int k))
            {
                k = sums.Count;
                keys.Add(key, k);
                sums.Add(Vector3.Zero);
                normalSums.Add(Vector3.Zero);
                counts.Add(0);
                clusterColors.Add(c);
            }
            sums[k] += v;
            normalSums[k] += n;
            counts[k]++;
            clusterOf[i] = k;
        }

        var indices = new List<ushort>();
        var seen = new HashSet<(int, int, int)>();
        var source = mesh.Indices;
        for (int t = 0; t + 2 < source.Length; t += 3)
        {
            int a = clusterOf[source[t]], b = clusterOf[source[t + 1]], c = clusterOf[source[t + 2]];
            if (a == b || b == c || a == c) continue;
            // The same three clusters from either side make one triangle; shading is two-sided.
            int lo = Math.Min(a, Math.Min(b, c)), hi = Math.Max(a, Math.Max(b, c));
            if (!seen.Add((lo, a + b + c - lo - hi, hi))) continue;
            indices.Add((ushort)a); indices.Add((ushort)b); indices.Add((ushort)c);
        }

        int count = sums.Count;
        var outVertices = new Vector3[count];
        var outNormals = new Vector3[count];
        for (int k = 0; k < count; k++)
        {
            outVertices[k] = sums[k] / counts[k];
            var n = normalSums[k];
            outNormals[k] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        return new Mesh(outVertices, outNormals, indices.ToArray(), colors == null ? null : clusterColors.ToArray());
    }

    static int Cell(float at) => (int)MathF.Floor(at);

    static uint Pack(Color c)
    {
        var r = RayConvert.ToRay(c);
        return (uint)(r.R | r.G << 8 | r.B << 16 | r.A << 24);
    }
}
