/*
 * Two unit discs, one fine and one coarse, are built and uploaded when the painter is constructed,
 * so a GL context must exist by then. Draw picks one per shadow by its size on screen, scales it
 * to the shadow's radius and lays it just above the ground. The fade lives in the vertex alphas,
 * and the shadow's opacity goes in through the surface colour.
 */
namespace Trials.Desktop.Rendering;

/// <summary>Soft dark discs on the ground under objects with a blob shadow: one disc mesh whose alpha fades to the rim.</summary>
sealed unsafe class ShadowPainter : IDisposable
{
    // The disc's slices up close, and for shadows whose radius covers fewer pixels than SmallPixels.
    const int Slices = 20, SmallSlices = 8;
    /// <summary>
    /// A radius of exactly 16 pixels still gets the fine disc.
    /// </summary>
    const float SmallPixels = 16f;
    // Lifted a little so the disc never fights the ground for depth.
    const float Lift = 0.015f;
    /// <summary>
    /// Paired by index with RingAlpha, from the inside out; the last ring has radius 1, so scaling
    /// by a shadow's radius gives its true size.
    /// </summary>
    static readonly float[] RingRadius = { 0.45f, 0.75f, 1f };
    static readonly float[] RingAlpha = { 0.85f, 0.45f, 0f };

    readonly RayMesh disc = BuildDisc(Slices), smallDisc = BuildDisc(SmallSlices);

    /// <summary>
    /// Vertex 0 is the centre, followed by the rings one after another. With 20 slices that makes
    /// 61 vertices and 100 triangles: 20 in the fan and 40 in each of two bands.
    /// </summary>
    static RayMesh BuildDisc(int slices)
    {
        int rings = RingRadius.Length;
        int vertexCount = 1 + rings * slices;
        int triangles = slices + (rings - 1) * slices * 2;
        // Raylib.New returns zeroed memory, so heights, texture coordinates and red, green and
        // blue stay 0 unless set. It also lets UnloadMesh free the arrays.
        var mesh = new RayMesh
        {
            VertexCount = vertexCount,
            TriangleCount = triangles,
            Vertices = Raylib.New<float>((uint)(vertexCount * 3)),
            Normals = Raylib.New<float>((uint)(vertexCount * 3)),
            TexCoords = Raylib.New<float>((uint)(vertexCount * 2)),
            Colors = Raylib.New<byte>((uint)(vertexCount * 4)),
            Indices = Raylib.New<ushort>((uint)(triangles * 3)),
        };
        // Must run before the ring loop, which overwrites the alpha of all but the centre vertex.
        for (int i = 0; i < vertexCount; i++)
        {
            mesh.Normals[i * 3 + 1] = 1f;
            mesh.Colors[i * 4 + 3] = 255;
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                // With 20 slices, slice 3 of ring 1 is vertex 24.
                int v = 1 + r * slices + s;
                float a = MathF.Tau * s / slices;
                mesh.Vertices[v * 3] = MathF.Cos(a) * RingRadius[r];
                mesh.Vertices[v * 3 + 2] = MathF.Sin(a) * RingRadius[r];
                // The cast cuts off the fraction: 0.85 gives 216, 0.45 gives 114 and the rim 0.
                mesh.Colors[v * 4 + 3] = (byte)(RingAlpha[r] * 255f);
            }
        int k = 0;
        // The fan round the centre; the modulo closes it, so the last of 20 slices uses vertices
        // 0, 20 and 1.
        for (int s = 0; s < slices; s++)
        {
            mesh.Indices[k++] = 0;
            mesh.Indices[k++] = (ushort)(1 + s);
            mesh.Indices[k++] = (ushort)(1 + (s + 1) % slices);
        }
        for (int r = 0; r + 1 < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                // a and b lie on the inner ring, c and d one ring further out: with 20 slices the
                // first quad is 1, 2, 21, 22.
                ushort a = (ushort)(1 + r * slices + s), b = (ushort)(1 + r * slices + (s + 1) % slices);
                ushort c = (ushort)(a + slices), d = (ushort)(b + slices);
                mesh.Indices[k++] = a; mesh.Indices[k++] = c; mesh.Indices[k++] = d;
                mesh.Indices[k++] = a; mesh.Indices[k++] = d; mesh.Indices[k++] = b;
            }
        // Needs the filled arrays, and takes the mesh by reference because it writes the GPU
        // buffer ids into it.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Draws every shadow, each with the radius in pixels it covers; the caller has turned depth writes off.</summary>
    public void Draw(LitShader lit, List<(BlobShadow Shadow, float Pixels)> shadows, Vector3 eye, SceneLook look)
    {
        foreach (var (shadow, pixels) in shadows)
        {
            if (shadow.Radius <= 0f || shadow.Opacity <= 0f) continue;
            var p = shadow.Transform.Position;
            var centre = new Vector3(p.X, shadow.GroundY + Lift, p.Z);
            // Row vectors apply the left matrix first, so the disc is scaled about its own centre
            // and then moved; the other order would scale the position too.
            var world = Matrix4x4.CreateScale(shadow.Radius, 1f, shadow.Radius) * Matrix4x4.CreateTranslation(centre);
            bool fogged = LitShader.Fogged(look, Vector3.Distance(centre, eye), shadow.Radius);
            lit.SetSurface(new Color(0f, 0f, 0f, Math.Clamp(shadow.Opacity, 0f, 1f)), 1f, 0f, fogged);
            lit.Draw(pixels < SmallPixels ? smallDisc : disc, RayConvert.ToRay(world));
        }
    }

    /// <summary>
    /// Frees both the GPU buffers and the arrays from BuildDisc.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadMesh(disc);
        Raylib.UnloadMesh(smallDisc);
    }
}
