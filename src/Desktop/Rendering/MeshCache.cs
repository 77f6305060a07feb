namespace Trials.Desktop.Rendering;

/// <summary>
/// Every game mesh uploaded once, by reference, with a bounding sphere and coarser copies for when it is
/// small on screen; meshes a new scene no longer uses are unloaded.
/// </summary>
sealed unsafe class MeshCache : IDisposable
{
    readonly Dictionary<Mesh, CachedMesh> uploaded = new();
    readonly HashSet<Mesh> inUse = new();
    readonly List<Mesh> unused = new();

    /// <summary>The uploaded copy with its bounds and coarser levels; false for a mesh without triangles.</summary>
    public bool TryGet(Mesh mesh, out CachedMesh cached)
    {
        if (uploaded.TryGetValue(mesh, out cached!)) return true;
        if (!PreparedMesh.Drawable(mesh)) return false;
        cached = new CachedMesh(PreparedMesh.Of(mesh));
        uploaded.Add(mesh, cached);
        return true;
    }

    public static RayMesh Upload(Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        var ray = new RayMesh
        {
            VertexCount = n,
            TriangleCount = mesh.Indices.Length / 3,
            Vertices = Raylib.New<float>((uint)(n * 3)),
            Normals = Raylib.New<float>((uint)(n * 3)),
            // raylib expects texture coordinates; zeros are enough for untextured surfaces.
            TexCoords = Raylib.New<float>((uint)(n * 2)),
            Indices = Raylib.New<ushort>((uint)(mesh.Indices.Length / 3 * 3)),
        };
        for (int i = 0; i < n; i++)
        {
            var v = mesh.Vertices[i];
            ray.Vertices[i * 3] = v.X; ray.Vertices[i * 3 + 1] = v.Y; ray.Vertices[i * 3 + 2] = v.Z;
            var nn = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            ray.Normals[i * 3] = nn.X; ray.Normals[i * 3 + 1] = nn.Y; ray.Normals[i * 3 + 2] = nn.Z;
        }
        for (int i = 0; i < ray.TriangleCount * 3; i++) ray.Indices[i] = mesh.Indices[i];
        if (mesh.Colors is { } colors)
        {
            ray.Colors = Raylib.New<byte>((uint)(n * 4));
            for (int i = 0; i < n; i++)
            {
                var c = RayConvert.ToRay(i < colors.Length ? colors[i] : Color.White);
                ray.Colors[i * 4] = c.R; ray.Colors[i * 4 + 1] = c.G; ray.Colors[i * 4 + 2] = c.B; ray.Colors[i * 4 + 3] = c.A;
            }
        }
        Raylib.UploadMesh(ref ray, false);
        // The GL keeps its own copy of a static mesh; the one here would only double what a scene holds. The
        // indices stay: raylib draws a mesh without them as a plain list of vertices.
        Raylib.MemFree(ray.Vertices);
        Raylib.MemFree(ray.Normals);
        Raylib.MemFree(ray.TexCoords);
        Raylib.MemFree(ray.Colors);
        ray.Vertices = ray.Normals = ray.TexCoords = null;
        ray.Colors = null;
        return ray;
    }

    /// <summary>Uploads meshes prepared ahead, such as the first scene's while the window opened.</summary>
    public void Upload(IReadOnlyDictionary<Mesh, PreparedMesh> prepared)
    {
        foreach (var (mesh, ready) in prepared)
            if (!uploaded.ContainsKey(mesh)) uploaded.Add(mesh, new CachedMesh(ready));
    }

    /// <summary>
    /// Unloads meshes that no renderer of <paramref name="scene"/> holds, and uploads the ones it does with
    /// all their coarser copies (prepared side by side), so that nothing is built in the middle of play.
    /// </summary>
    public void Sweep(Scene scene)
    {
        inUse.Clear();
        foreach (var mesh in PreparedMesh.MeshesOf(scene)) inUse.Add(mesh);
        // The old scene's meshes go first, so that the new ones can take their room rather than add to it.
        unused.Clear();
        foreach (var mesh in uploaded.Keys)
            if (!inUse.Contains(mesh)) unused.Add(mesh);
        foreach (var mesh in unused)
        {
            uploaded[mesh].Dispose();
            uploaded.Remove(mesh);
        }
        Upload(PreparedMesh.All(inUse.Where(m => !uploaded.ContainsKey(m))));
    }

    public void Dispose()
    {
        foreach (var cached in uploaded.Values) cached.Dispose();
        uploaded.Clear();
    }
}
