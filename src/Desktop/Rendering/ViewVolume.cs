namespace Trials.Desktop.Rendering;

/// <summary>
/// The camera's view pyramid in game axes: tells whether a bounding sphere can be seen and how many
/// pixels its radius covers, so that hidden and sub-pixel parts cost nothing.
/// </summary>
readonly struct ViewVolume
{
    /// <summary>Parts whose bounding sphere covers less than this radius in pixels are left out.</summary>
    public const float SmallestRadius = 0.5f;

    readonly Vector3 eye, right, up, forward;
    readonly float near, far;
    // Unit normals of the four side planes in camera space, folded by symmetry: (cos, -sin) against (|x|, z).
    readonly float sideCos, sideSin, topCos, topSin;
    readonly float pixelsPerUnit;

    public ViewVolume(Transform view, Camera camera, int width, int height)
    {
        eye = view.Position;
        var rotation = view.Rotation;
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        near = camera.Near;
        far = camera.Far;
        float tanY = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f);
        float tanX = tanY * width / Math.Max(height, 1);
        float sx = MathF.Sqrt(1f + tanX * tanX), sy = MathF.Sqrt(1f + tanY * tanY);
        sideCos = 1f / sx; sideSin = tanX / sx;
        topCos = 1f / sy; topSin = tanY / sy;
        pixelsPerUnit = height * 0.5f / tanY;
    }

    public Vector3 Eye => eye;

    /// <summary>The sphere's radius in pixels on screen, or a negative number when it lies wholly outside the view.</summary>
    public float ScreenRadius(Vector3 centre, float radius)
    {
        var d = centre - eye;
        float z = Vector3.Dot(d, forward);
        if (z + radius < near || z - radius > far) return -1f;
        float x = MathF.Abs(Vector3.Dot(d, right)), y = MathF.Abs(Vector3.Dot(d, up));
        if (x * sideCos - z * sideSin > radius || y * topCos - z * topSin > radius) return -1f;
        // Anything the eye is inside or next to counts as large.
        return z - radius <= near ? float.MaxValue : radius * pixelsPerUnit / z;
    }
}
