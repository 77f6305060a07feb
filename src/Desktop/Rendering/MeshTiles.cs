namespace Trials.Desktop.Rendering;

/// <summary>
/// Cuts a big mesh into tiles on a grid across its ground plane, each tile with only the vertices it uses, so that
/// a field or a forest that surrounds the eye is culled and coarsened tile by tile instead of drawn whole.
/// </summary>
static class MeshTiles
{
    /// <summary>A grid over the bounds <paramref name="min"/> to <paramref name="max"/> with cells of about equal sides, <paramref name="cells"/> in all.</summary>
    public readonly record struct Grid(Vector3 Min, float Side, int Across, int Along)
    {
        public static Grid Over(Vector3 min, Vector3 max, int cells)
        {
            float dx = MathF.Max(max.X - min.X, 1e-3f), dz = MathF.Max(max.Z - min.Z, 1e-3f);
            float side = MathF.Sqrt(dx * dz / Math.Max(cells, 1));
            return new Grid(min, side, Math.Max(1, (int)MathF.Ceiling(dx / side)), Math.Max(1, (int)MathF.Ceiling(dz / side)));
        }

        public int Count => Across * Along;

        public int CellOf(Vector3 p)
        {
            int x = Math.Clamp((int)((p.X - Min.X) / Side), 0, Across - 1);
            int z = Math.Clamp((int)((p.Z - Min.Z) / Side), 0, Along - 1);
            return z * Across + x;
        }
    }

    /// <summary>The mesh's triangles by the cell their centre lies in; null for a cell with none.</summary>
    public static Mesh?[] Cut(Mesh? mesh, Grid grid)
    {
        var tiles = new Mesh?[grid.Count];
        if (mesh == null) return tiles;
        var v = mesh.Vertices;
        var indices = mesh.Indices;
        var byCell = new List<int>?[grid.Count];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int cell = grid.CellOf((v[indices[t]] + v[indices[t + 1]] + v[indices[t + 2]]) / 3f);
            (byCell[cell] ??= new List<int>()).Add(t);
        }
        var remap = new int[v.Length];
        for (int c = 0; c < tiles.Length; c++)
            if (byCell[c] is { } triangles) tiles[c] = Tile(mesh, triangles, remap);
        return tiles;
    }

    static Mesh Tile(Mesh mesh, List<int> triangles, int[] remap)
    {
        Array.Fill(remap, -1);
        var used = new List<int>();
        var indices = new ushort[triangles.Count * 3];
        int k = 0;
        foreach (int t in triangles)
            for (int e = 0; e < 3; e++)
            {
                int i = mesh.Indices[t + e];
                if (remap[i] < 0)
                {
                    remap[i] = used.Count;
                    used.Add(i);
                }
                indices[k++] = (ushort)remap[i];
            }
        var vertices = used.Select(i => mesh.Vertices[i]).ToArray();
        // Normals and colours may stop short of the vertices: the missing ones point up and are white, as uploaded.
        var normals = used.Select(i => i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY).ToArray();
        var colors = mesh.Colors is { } all ? used.Select(i => i < all.Length ? all[i] : new Color(1f, 1f, 1f, 1f)).ToArray() : null;
        return new Mesh(vertices, normals, indices, colors);
    }
}
