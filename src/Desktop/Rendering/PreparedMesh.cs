namespace Trials.Desktop.Rendering;

/// <summary>
/// What uploading a mesh needs worked out first, on any thread: the mesh and each of its coarser versions wound
/// outward with their closed shells apart, and a sphere round it for culling.
/// </summary>
sealed class PreparedMesh
{
    PreparedMesh(IReadOnlyList<(Mesh? Sealed, Mesh? Open)> levels, Vector3 centre, float radius)
    {
        Levels = levels;
        Centre = centre;
        Radius = radius;
    }

    /// <summary>The full mesh first, then each coarser version.</summary>
    public IReadOnlyList<(Mesh? Sealed, Mesh? Open)> Levels { get; }
    public Vector3 Centre { get; }
    public float Radius { get; }

    /// <summary>A mesh with at least one triangle, the only kind that is uploaded.</summary>
    public static bool Drawable(Mesh mesh) => mesh.Indices.Length >= 3 && mesh.Vertices.Length > 0;

    public static PreparedMesh Of(Mesh source)
    {
        var levels = new List<(Mesh?, Mesh?)>();
        for (var mesh = source; mesh != null; mesh = mesh.Coarser) levels.Add(MeshWinding.Split(MeshWinding.Outward(mesh)));
        var (centre, radius) = Enclose(source.Vertices);
        return new PreparedMesh(levels, centre, radius);
    }

    /// <summary>The drawable meshes among <paramref name="meshes"/>, prepared side by side on the spare cores.</summary>
    public static Dictionary<Mesh, PreparedMesh> All(IEnumerable<Mesh> meshes) =>
        meshes.Where(Drawable).Distinct().AsParallel().Select(m => (m, Of(m))).ToDictionary(e => e.m, e => e.Item2);

    /// <summary>The meshes that the renderers of <paramref name="scene"/> hold, prepared.</summary>
    public static Dictionary<Mesh, PreparedMesh> ForScene(Scene scene) => All(MeshesOf(scene));

    public static IEnumerable<Mesh> MeshesOf(Scene scene)
    {
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is MeshRenderer { Mesh: { } m }) yield return m;
    }

    // The box's centre is close enough to the smallest sphere's for culling, and cheap to find.
    static (Vector3, float) Enclose(Vector3[] points)
    {
        if (points.Length == 0) return (Vector3.Zero, 0f);
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var p in points) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, centre));
        return (centre, MathF.Sqrt(r2));
    }
}
