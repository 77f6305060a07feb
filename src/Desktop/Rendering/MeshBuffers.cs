using System.Buffers;

namespace Trials.Desktop.Rendering;

/// <summary>
/// A game mesh in the GL as raylib draws it, with no more than the shaders read: positions, normals and colours
/// (no texture coordinates), uploaded straight from the mesh's own arrays, and no copy of anything kept outside the GL.
/// </summary>
static unsafe class MeshBuffers
{
    // raylib's attribute locations, which its shaders and ours are bound to.
    const uint Position = 0, Normal = 2, Colour = 3;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    // The ids kept in the mesh's buffer list: position, normal, colour (0 when white) and index buffers.
    const int BufferCount = 4;

    // raylib draws a mesh by its index buffer only when the mesh has a pointer to indices; all share this one,
    // as the GL holds the real ones.
    static readonly ushort* Indexed = Raylib.New<ushort>(1);

    /// <summary>The mesh uploaded; the drawing thread only. Normals missing at the end point up, colours missing are white.</summary>
    public static RayMesh Upload(Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        int indexCount = mesh.Indices.Length / 3 * 3;
        var ray = new RayMesh
        {
            VertexCount = n,
            TriangleCount = indexCount / 3,
            Indices = Indexed,
            VaoId = Rlgl.LoadVertexArray(),
            VboId = Raylib.New<uint>(BufferCount),
        };
        Rlgl.EnableVertexArray(ray.VaoId);
        fixed (Vector3* vertices = mesh.Vertices) ray.VboId[0] = Attribute(Position, vertices, n * sizeof(Vector3), 3, GlFloat);
        ray.VboId[1] = Normals(mesh, n);
        ray.VboId[2] = Colours(mesh, n);
        fixed (ushort* indices = mesh.Indices) ray.VboId[3] = Rlgl.LoadVertexBufferElement(indices, indexCount * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return ray;
    }

    public static void Unload(RayMesh ray)
    {
        Rlgl.UnloadVertexArray(ray.VaoId);
        for (int i = 0; i < BufferCount; i++)
            if (ray.VboId[i] != 0) Rlgl.UnloadVertexBuffer(ray.VboId[i]);
        Raylib.MemFree(ray.VboId);
    }

    static uint Attribute(uint location, void* data, int bytes, int components, int type)
    {
        uint id = Rlgl.LoadVertexBuffer(data, bytes, false);
        Rlgl.SetVertexAttribute(location, components, type, type == GlUnsignedByte, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }

    static uint Normals(Mesh mesh, int n)
    {
        if (mesh.Normals.Length >= n)
            fixed (Vector3* normals = mesh.Normals) return Attribute(Normal, normals, n * sizeof(Vector3), 3, GlFloat);
        var padded = ArrayPool<Vector3>.Shared.Rent(n);
        try
        {
            mesh.Normals.CopyTo(padded, 0);
            padded.AsSpan(mesh.Normals.Length, n - mesh.Normals.Length).Fill(Vector3.UnitY);
            fixed (Vector3* normals = padded) return Attribute(Normal, normals, n * sizeof(Vector3), 3, GlFloat);
        }
        finally
        {
            ArrayPool<Vector3>.Shared.Return(padded);
        }
    }

    static uint Colours(Mesh mesh, int n)
    {
        if (mesh.Colors is not { } colors)
        {
            // As raylib leaves a mesh without colours: the attribute off, its constant white.
            var white = Vector4.One;
            Rlgl.SetVertexAttributeDefault((int)Colour, &white, (int)ShaderAttributeDataType.Vec4, 4);
            Rlgl.DisableVertexAttribute(Colour);
            return 0;
        }
        var bytes = ArrayPool<RayColor>.Shared.Rent(n);
        try
        {
            for (int i = 0; i < n; i++) bytes[i] = RayConvert.ToRay(i < colors.Length ? colors[i] : Color.White);
            fixed (RayColor* data = bytes) return Attribute(Colour, data, n * sizeof(RayColor), 4, GlUnsignedByte);
        }
        finally
        {
            ArrayPool<RayColor>.Shared.Return(bytes);
        }
    }
}
