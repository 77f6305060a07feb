using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Rendering;

/// <summary>
/// Builds meshes from simple solids, each placed by a matrix and tinted; several solids make one mesh. The
/// builder keeps the list of solids, so that the mesh can be made again for when it is small on screen:
/// with half the segments on its round solids and without its smallest ones.
/// </summary>
public sealed class MeshBuilder
{
    // The first coarser copy leaves out solids smaller than this share of the whole mesh, each further one twice as much.
    const float DropShare = 0.05f;

    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Color> colors = new();
    readonly List<ushort> indices = new();
    readonly List<Action<MeshBuilder>> steps;
    // Segment counts are divided by this; 1 for the full mesh.
    readonly int detail;
    // The full mesh's half diagonal, which small solids are measured against; unused at full detail.
    readonly float whole;
    Matrix4x4 place = Matrix4x4.Identity;
    Color tint = Color.White;

    public MeshBuilder() : this(new List<Action<MeshBuilder>>(), 1, 0f) { }

    MeshBuilder(List<Action<MeshBuilder>> steps, int detail, float whole)
    {
        this.steps = steps;
        this.detail = detail;
        this.whole = whole;
    }

    /// <summary>Where and in which colour the next solids go.</summary>
    public MeshBuilder At(Matrix4x4 placement, Color color) => Add(b =>
    {
        b.place = placement;
        b.tint = color;
    });

    public MeshBuilder At(Vector3 position, Color color) => At(Matrix4x4.CreateTranslation(position), color);

    public Mesh Build()
    {
        var all = steps;
        int next = detail * 2, triangles = indices.Count;
        float size = detail == 1 ? Size(vertices) : whole;
        return new Mesh(vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray(), () => Replay(all, next, size, triangles));
    }

    /// <summary>The solids again at <paramref name="detail"/>; null when that saves nothing on the copy before, or leaves nothing.</summary>
    static Mesh? Replay(List<Action<MeshBuilder>> steps, int detail, float whole, int before)
    {
        var mb = new MeshBuilder(steps, detail, whole);
        foreach (var step in steps) step(mb);
        return mb.indices.Count < before && mb.indices.Count > 0 ? mb.Build() : null;
    }

    static float Size(List<Vector3> points)
    {
        if (points.Count == 0) return 0f;
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Vector3.Distance(min, max) / 2f;
    }

    /// <summary>Whether a solid reaching <paramref name="radius"/> from its centre, before placement, belongs in this copy.</summary>
    bool Keeps(float radius) => detail == 1 || radius * MathUtil.LargestScale(place) >= whole * DropShare * detail / 2;

    MeshBuilder Add(Action<MeshBuilder> step)
    {
        steps.Add(step);
        step(this);
        return this;
    }

    /// <summary><paramref name="count"/> segments at this builder's detail, never below <paramref name="least"/> unless asked for fewer.</summary>
    int Segments(int count, int least) => count <= least ? count : Math.Max(least, count / detail);

    int Vertex(Vector3 p, Vector3 n)
    {
        vertices.Add(Vector3.Transform(p, place));
        var tn = Vector3.TransformNormal(n, place);
        normals.Add(tn.LengthSquared() > 1e-12f ? Vector3.Normalize(tn) : n);
        colors.Add(tint);
        return vertices.Count - 1;
    }

    void Tri(int a, int b, int c)
    {
        // Wound so that the face is seen from outside in the game's left-handed axes.
        indices.Add((ushort)a); indices.Add((ushort)c); indices.Add((ushort)b);
    }

    void Quad(int a, int b, int c, int d) { Tri(a, b, c); Tri(a, c, d); }

    /// <summary>A box of full extents <paramref name="size"/>, centred.</summary>
    public MeshBuilder Box(Vector3 size) => Add(b =>
    {
        if (b.Keeps(size.Length() / 2)) b.MakeBox(size);
    });

    void MakeBox(Vector3 size)
    {
        var h = size / 2;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            Vector3 c = n * h, du = u * h, dv = v * h;
            int a = Vertex(c - du - dv, n), b = Vertex(c + du - dv, n), cc = Vertex(c + du + dv, n), d = Vertex(c - du + dv, n);
            Quad(a, b, cc, d);
        }
    }

    /// <summary>A sphere, or an ellipsoid with radii <paramref name="radii"/>, centred.</summary>
    public MeshBuilder Ellipsoid(Vector3 radii, int rings = 10, int slices = 14) =>
        Add(b =>
        {
            if (b.Keeps(MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)))) b.MakeEllipsoid(radii, b.Segments(rings, 2), b.Segments(slices, 4));
        });

    void MakeEllipsoid(Vector3 radii, int rings, int slices)
    {
        int start = vertices.Count;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= slices; s++)
            {
                float theta = 2 * MathF.PI * s / slices;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                var n = Vector3.Normalize(unit / radii);
                Vertex(unit * radii, n);
            }
        }
        Bands(start, rings, slices);
    }

    /// <summary>Joins rings of <paramref name="slices"/> + 1 vertices from pole to pole; at the poles, where a ring shrinks to a point, one triangle per slice.</summary>
    void Bands(int start, int bands, int slices)
    {
        for (int r = 0; r < bands; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = start + r * (slices + 1) + s, b = a + slices + 1;
                if (r > 0) Tri(a, a + 1, b + 1);
                if (r < bands - 1) Tri(a, b + 1, b);
            }
    }

    public MeshBuilder Sphere(float radius, int rings = 10, int slices = 14) => Ellipsoid(new Vector3(radius), rings, slices);

    /// <summary>A cylinder or truncated cone along y, centred, with caps.</summary>
    public MeshBuilder Cylinder(float bottomRadius, float topRadius, float height, int slices = 16) =>
        Add(b =>
        {
            float r = MathF.Max(bottomRadius, topRadius);
            if (b.Keeps(MathF.Sqrt(r * r + height * height / 4))) b.MakeCylinder(bottomRadius, topRadius, height, b.Segments(slices, 5));
        });

    void MakeCylinder(float bottomRadius, float topRadius, float height, int slices)
    {
        float h = height / 2;
        int start = vertices.Count;
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-4f);
        for (int s = 0; s <= slices; s++)
        {
            float a = 2 * MathF.PI * s / slices;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            Vertex(dir * bottomRadius + new Vector3(0, -h, 0), n);
            Vertex(dir * topRadius + new Vector3(0, h, 0), n);
        }
        for (int s = 0; s < slices; s++)
        {
            int a = start + s * 2;
            Quad(a, a + 2, a + 3, a + 1);
        }
        Cap(bottomRadius, -h, -Vector3.UnitY, slices);
        Cap(topRadius, h, Vector3.UnitY, slices);
    }

    void Cap(float radius, float y, Vector3 n, int slices)
    {
        if (radius <= 0f) return;
        int centre = Vertex(new Vector3(0, y, 0), n);
        int first = vertices.Count;
        for (int s = 0; s <= slices; s++)
        {
            float a = 2 * MathF.PI * s / slices;
            Vertex(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius), n);
        }
        for (int s = 0; s < slices; s++)
        {
            if (n.Y > 0) Tri(centre, first + s + 1, first + s);
            else Tri(centre, first + s, first + s + 1);
        }
    }

    /// <summary>A capsule along y: <paramref name="height"/> is the full length including the round ends.</summary>
    public MeshBuilder Capsule(float radius, float height, int slices = 12) =>
        Add(b =>
        {
            if (b.Keeps(MathF.Max(radius, height / 2))) b.MakeCapsule(radius, height, b.Segments(slices, 4));
        });

    void MakeCapsule(float radius, float height, int slices)
    {
        float body = MathF.Max(height - 2 * radius, 0f);
        // Each round end takes about a quarter of the slices as rings: as fine along as around.
        int rings = Math.Max(2, (slices + 2) / 4);
        int start = vertices.Count;
        for (int r = 0; r <= rings * 2 + 1; r++)
        {
            bool top = r <= rings;
            float phi = top ? MathF.PI / 2 * r / rings : MathF.PI / 2 + MathF.PI / 2 * (r - rings - 1) / rings;
            float yOff = top ? body / 2 : -body / 2;
            for (int s = 0; s <= slices; s++)
            {
                float theta = 2 * MathF.PI * s / slices;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                Vertex(unit * radius + new Vector3(0, yOff, 0), unit);
            }
        }
        Bands(start, rings * 2 + 1, slices);
    }

    /// <summary>A flat rectangle in the xz plane facing up, centred.</summary>
    public MeshBuilder Plane(float width, float depth) => Add(b =>
    {
        if (b.Keeps(MathF.Sqrt(width * width + depth * depth) / 2)) b.MakePlane(width, depth);
    });

    void MakePlane(float width, float depth)
    {
        var n = Vector3.UnitY;
        float w = width / 2, d = depth / 2;
        int a = Vertex(new(-w, 0, -d), n), b = Vertex(new(w, 0, -d), n), c = Vertex(new(w, 0, d), n), e = Vertex(new(-w, 0, d), n);
        Quad(a, e, c, b);
    }

    /// <summary>A flat disc in the xz plane facing up.</summary>
    public MeshBuilder Disc(float radius, int slices = 24) => Add(b =>
    {
        if (b.Keeps(radius)) b.Cap(radius, 0, Vector3.UnitY, b.Segments(slices, 8));
    });

    public static Mesh MakeBox(Vector3 size, Color? color = null) => new MeshBuilder().At(Matrix4x4.Identity, color ?? Color.White).Box(size).Build();
    public static Mesh MakeSphere(float radius, Color? color = null) => new MeshBuilder().At(Matrix4x4.Identity, color ?? Color.White).Sphere(radius).Build();
    public static Mesh MakeCapsule(float radius, float height, Color? color = null) => new MeshBuilder().At(Matrix4x4.Identity, color ?? Color.White).Capsule(radius, height).Build();
    public static Mesh MakeCylinder(float radius, float height, Color? color = null) => new MeshBuilder().At(Matrix4x4.Identity, color ?? Color.White).Cylinder(radius, radius, height).Build();
}
