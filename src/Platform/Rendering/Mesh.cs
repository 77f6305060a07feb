using System.Numerics;

namespace Trials.Platform.Rendering;

/// <summary>Triangles made in code; hosts upload a mesh once and draw it wherever it is used.</summary>
public sealed class Mesh
{
    readonly Lazy<Mesh?>? coarser;

    public Mesh(Vector3[] vertices, Vector3[] normals, ushort[] indices, Color[]? colors = null)
        : this(vertices, normals, indices, colors, null) { }

    internal Mesh(Vector3[] vertices, Vector3[] normals, ushort[] indices, Color[]? colors, Func<Mesh?>? makeCoarser)
    {
        if (vertices.Length > ushort.MaxValue) throw new ArgumentException("A mesh holds at most 65535 vertices.");
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        if (makeCoarser != null) coarser = new Lazy<Mesh?>(makeCoarser);
    }

    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public ushort[] Indices { get; }
    /// <summary>Per-vertex colours, multiplied with the material colour; null for plain white.</summary>
    public Color[]? Colors { get; }
    /// <summary>For when the mesh is small on screen: its solids with half the segments on the round ones and without the smallest, made on first use; null when that saves nothing.</summary>
    public Mesh? Coarser => coarser?.Value;
}
