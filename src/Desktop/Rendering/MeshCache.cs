namespace Trials.Desktop.Rendering;

/// <summary>
/// Every game mesh uploaded once, by reference, with a bounding sphere and coarser copies for when it is
/// small on screen; meshes a new scene no longer uses are unloaded.
/// </summary>
sealed class MeshCache : IDisposable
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
