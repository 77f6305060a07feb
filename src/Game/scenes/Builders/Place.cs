/*
 * Builds placement matrices for mesh parts and wraps the making of meshes and their renderers. In
 * each product the left factor acts on a point first, so a part is sized and turned about its own
 * origin before the translation carries it into place.
 */
namespace Trials.Game.Scenes.Builders;

/// <summary>Short placement matrices for building meshes: scale, then turn (degrees, z-x-y), then move.</summary>
static class Place
{
    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(float x, float y, float z, float pitch, float yaw, float roll) =>
        Matrix4x4.CreateFromQuaternion(MathUtil.Euler(pitch, yaw, roll)) * Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 Scaled(Vector3 scale, float x, float y, float z) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// The scale runs along the part's own axes, before the turn, so a size is given as if the part
    /// were unrotated.
    /// </summary>
    public static Matrix4x4 Scaled(Vector3 scale, float x, float y, float z, float pitch, float yaw, float roll) =>
        Matrix4x4.CreateScale(scale) * At(x, y, z, pitch, yaw, roll);

    /// <summary>A mesh from solids, ready to share.</summary>
    public static Mesh MeshOf(Action<MeshBuilder> solids)
    {
        // A new builder for each call keeps one mesh's solids out of the next.
        var mb = new MeshBuilder();
        solids(mb);
        return mb.Build();
    }

    public static MeshRenderer Render(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }
}
