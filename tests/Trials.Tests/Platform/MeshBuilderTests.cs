/*
 * Checks the meshes that MeshBuilder makes and the chain of coarser copies reached through
 * Mesh.Coarser. The helpers measure a mesh by its triangle count, its bounds and whether any
 * triangle has collapsed. The tests use them to compare a built mesh with its copies, down to the
 * null that ends the chain.
 */
namespace Trials.Tests.Platform;

public sealed class MeshBuilderTests
{
    static int Triangles(Mesh m) => m.Indices.Length / 3;

    /// <summary>
    /// Takes the smallest and largest of each coordinate separately; Aggregate has no seed here, so
    /// a mesh without vertices would throw.
    /// </summary>
    static (Vector3 Min, Vector3 Max) Bounds(Mesh m) =>
        (m.Vertices.Aggregate(Vector3.Min), m.Vertices.Aggregate(Vector3.Max));

    static bool HasFlatTriangle(Mesh m)
    {
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Vertices[m.Indices[t]];
            // The cross product is twice the triangle's area long, so a squared length under 1e-14
            // means an area under 5e-8.
            if (Vector3.Cross(m.Vertices[m.Indices[t + 1]] - a, m.Vertices[m.Indices[t + 2]] - a).LengthSquared() < 1e-14f) return true;
        }
        return false;
    }

    [Fact]
    public void RoundSolids_HaveNoFlatTrianglesAtTheirPoles()
    {
        var mesh = new MeshBuilder().At(Matrix4x4.Identity, Color.White).Sphere(1f, 6, 12)
            .At(new Vector3(3, 0, 0), Color.White).Capsule(0.5f, 2f, 10).Build();
        Assert.False(HasFlatTriangle(mesh));
        // A sphere of 6 rings and 12 slices: a fan of 12 at each pole and 4 bands of 24.
        Assert.Equal(12 * 2 + 4 * 24, Triangles(new MeshBuilder().Sphere(1f, 6, 12).Build()));
    }

    [Fact]
    public void Coarser_FewerTrianglesSameShape_UntilNothingIsLeftToSave()
    {
        // The ball spans Y from -1 to 1 and the cylinder, centred at 2 and 1 high, from 1.5 to
        // 2.5; the bounds checked below, -1 and 2.5, therefore need both solids present.
        var mesh = new MeshBuilder().At(Matrix4x4.Identity, Color.White).Sphere(1f, 12, 24)
            .At(new Vector3(0, 2, 0), Color.White).Cylinder(0.5f, 0.5f, 1f, 16).Build();
        var levels = new List<Mesh> { mesh };
        for (var m = mesh.Coarser; m != null; m = m.Coarser) levels.Add(m);

        Assert.InRange(levels.Count, 3, 6);
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(Triangles(levels[i]) < Triangles(levels[i - 1]));
            Assert.False(HasFlatTriangle(levels[i]));
        }
        // The copies meant for a few dozen pixels keep every solid, so the outline stays.
        foreach (var level in levels.Take(3))
        {
            var (min, max) = Bounds(level);
            Assert.Equal(2.5f, max.Y, 3);
            Assert.Equal(-1f, min.Y, 3);
        }
    }

    [Fact]
    public void Coarser_LeavesOutTheSmallestSolidsFirst()
    {
        // A head-sized ball with a speck on it: the first coarser copy drops the speck, keeps the ball.
        var mesh = new MeshBuilder().At(Matrix4x4.Identity, Color.White).Sphere(1f, 4, 8)
            .At(new Vector3(0, 0, 1f), Color.FromHex(0x000000)).Sphere(0.04f, 4, 8).Build();
        var coarse = mesh.Coarser!;
        Assert.NotNull(coarse.Colors);
        // The ball is white and the speck black, so a red value under 0.5 can come from the speck
        // alone.
        Assert.DoesNotContain(coarse.Colors!, c => c.R < 0.5f);
        Assert.Contains(mesh.Colors!, c => c.R < 0.5f);
        Assert.Equal(1f, Bounds(coarse).Max.Y, 3);
    }

    [Fact]
    public void Coarser_NoneForBoxesAloneOrAMeshMadeOfArrays()
    {
        Assert.Null(new MeshBuilder().At(Matrix4x4.Identity, Color.White).Box(Vector3.One).Build().Coarser);
        Assert.Null(MeshBuilder.MakeBox(Vector3.One).Coarser);
        var plain = new Mesh(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY }, new ushort[] { 0, 1, 2 });
        Assert.Null(plain.Coarser);
    }
}
