/*
 * Checks that PreparedMesh.Of cuts a large mesh into pieces without losing, doubling or altering a
 * triangle, and leaves a small one whole. Field builds the input, and the expected triangles come
 * from running the same winding and splitting steps on the uncut mesh. Triangles turns both sides
 * into text and Sorted puts them in one order, so neither indexing nor the order of pieces
 * matters.
 */
using Trials.Desktop.Rendering;
using Trials.Platform.Rendering;

namespace Trials.Desktop.Tests.Rendering;

public class PreparedMeshTests
{
    // A field of boxes and a few round posts, spread wide enough to be cut into tiles, with coarser versions.
    static Mesh Field(int across)
    {
        var b = new MeshBuilder();
        for (int x = 0; x < across; x++)
            for (int z = 0; z < across; z++)
                b.At(new Vector3(x * 2f, 0f, z * 3f), new Color(x / (float)across, 0.5f, z / (float)across)).Box(new Vector3(1f, 1f + x % 3, 1f));
        // The posts do not depend on across, so even Field(3) spans some 54 units in x.
        for (int i = 0; i < 10; i++) b.At(new Vector3(i * 6f, 2f, 5f), Color.White).Cylinder(3f, 3f, 6f);
        return b.Build();
    }

    [Fact]
    public void Of_BigMesh_TilesKeepEveryTriangleOnceInEveryLevel_WithinTheirSpheres()
    {
        var mesh = Field(30);
        var prepared = PreparedMesh.Of(mesh);
        Assert.True(prepared.Pieces.Count > 1);

        var whole = new List<(Mesh?, Mesh?)>();
        for (var m = mesh; m != null; m = m.Coarser) whole.Add(MeshWinding.Split(MeshWinding.Outward(m)));
        Assert.True(whole.Count > 1);
        for (int level = 0; level < whole.Count; level++)
        {
            // The S and O prefixes make a triangle that changes between the sealed and open halves
            // fail; sorted lists, unlike sets, also show duplicates.
            Assert.Equal(Sorted(Triangles(whole[level].Item1).Select(t => "S" + t).Concat(Triangles(whole[level].Item2).Select(t => "O" + t))),
                Sorted(prepared.Pieces.SelectMany(p => Triangles(p.Levels[level].Sealed).Select(t => "S" + t).Concat(Triangles(p.Levels[level].Open).Select(t => "O" + t)))));
        }
        foreach (var piece in prepared.Pieces)
            foreach (var part in piece.Levels.SelectMany(l => new[] { l.Sealed, l.Open }).OfType<Mesh>())
            {
                // A piece has one sphere for all its levels, so the coarser versions must fit in
                // it too; the slack covers float rounding.
                Assert.All(part.Vertices, v => Assert.True(Vector3.Distance(v, piece.Centre) <= piece.Radius + 1e-3f));
                Assert.Equal(part.Vertices.Length, part.Normals.Length);
            }
    }

    [Fact]
    public void Of_SmallMesh_StaysOnePieceWithTheWholeSphere()
    {
        var prepared = PreparedMesh.Of(Field(3));
        var piece = Assert.Single(prepared.Pieces);
        Assert.Equal((prepared.Centre, prepared.Radius), (piece.Centre, piece.Radius));
    }

    // Each triangle as the positions, normals and colours of its corners in order, so that re-indexing is invisible.
    static IEnumerable<string> Triangles(Mesh? mesh)
    {
        if (mesh == null) yield break;
        for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
            yield return string.Join(";", Enumerable.Range(0, 3).Select(e =>
            {
                int i = mesh.Indices[t + e];
                // Corner order is kept, so a flipped winding gives a different text.
                return $"{mesh.Vertices[i]}{mesh.Normals[i]}{mesh.Colors?[i]}";
            }));
    }

    static List<string> Sorted(IEnumerable<string> items) => items.Order(StringComparer.Ordinal).ToList();
}
