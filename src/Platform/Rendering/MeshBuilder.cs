using System.Numerics;

namespace Trials.Platform.Rendering;

/// <summary>Builds meshes from simple solids, each placed by a matrix and tinted; several solids make one mesh.</summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Color> colors = new();
    readonly List<ushort> indices = new();
    Matrix4x4 place = Matrix4x4.Identity;
    Color tint = Color.White;

    public int VertexCount => vertices.Count;

    /// <summary>Where and in which colour the next solids go.</summary>
    public MeshBuilder At(Matrix4x4 placement, Color color)
    {
        place = placement;
        tint = color;
        return this;
    }

    public MeshBuilder At(Vector3 position, Color color) => At(Matrix4x4.CreateTranslation(position), color);

    public Mesh Build() => new(vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray());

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
    public MeshBuilder Box(Vector3 size)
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
        return this;
    }

    /// <summary>A sphere, or an ellipsoid with radii <paramref name="radii"/>, centred.</summary>
    public MeshBuilder Ellipsoid(Vector3 radii, int rings = 10, int slices = 14)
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
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = start + r * (slices + 1) + s, b = a + slices + 1;
                Quad(a, a + 1, b + 1, b);
            }
        return this;
    }

    public MeshBuilder Sphere(float radius, int rings = 10, int slices = 14) => Ellipsoid(new Vector3(radius), rings, slices);

    /// <summary>A cylinder or truncated cone along y, centred, with caps.</summary>
    public MeshBuilder Cylinder(float bottomRadius, float topRadius, float height, int slices = 16)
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
        return this;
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
    public MeshBuilder Capsule(float radius, float height, int slices = 12)
    {
        float body = MathF.Max(height - 2 * radius, 0f);
        int rings = 6;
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
        for (int r = 0; r < rings * 2 + 1; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = start + r * (slices + 1) + s, b = a + slices + 1;
                Quad(a, a + 1, b + 1, b);
            }
        return this;
    }

    /// <summary>A flat rectangle in the xz plane facing up, centred.</summary>
    public MeshBuilder Plane(float width, float depth)
    {
        var n = Vector3.UnitY;
        float w = width / 2, d = depth / 2;
        int a = Vertex(new(-w, 0, -d), n), b = Vertex(new(w, 0, -d), n), c = Vertex(new(w, 0, d), n), e = Vertex(new(-w, 0, d), n);
        Quad(a, e, c, b);
        return this;
    }

    /// <summary>A flat disc in the xz plane facing up.</summary>
    public MeshBuilder Disc(float radius, int slices = 24)
    {
        Cap(radius, 0, Vector3.UnitY, slices);
        return this;
    }

    public static Mesh MakeBox(Vector3 size, Color? color = null) => new MeshBuilder().At(Matrix4x4.Identity, color ?? Color.White).Box(size).Build();
    public static Mesh MakeSphere(float radius, Color? color = null) => new MeshBuilder().At(Matrix4x4.Identity, color ?? Color.White).Sphere(radius).Build();
    public static Mesh MakeCapsule(float radius, float height, Color? color = null) => new MeshBuilder().At(Matrix4x4.Identity, color ?? Color.White).Capsule(radius, height).Build();
    public static Mesh MakeCylinder(float radius, float height, Color? color = null) => new MeshBuilder().At(Matrix4x4.Identity, color ?? Color.White).Cylinder(radius, radius, height).Build();
}
