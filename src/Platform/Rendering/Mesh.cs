using System.Numerics;

namespace Trials.Platform.Rendering;

/// <summary>Triangles made in code; hosts upload a mesh once and draw it wherever it is used.</summary>
public sealed class Mesh
{
    public Mesh(Vector3[] vertices, Vector3[] normals, ushort[] indices, Color[]? colors = null)
    {
        if (vertices.Length > ushort.MaxValue) throw new ArgumentException("A mesh holds at most 65535 vertices.");
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
    }

    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public ushort[] Indices { get; }
    /// <summary>Per-vertex colours, multiplied with the material colour; null for plain white.</summary>
    public Color[]? Colors { get; }
}
