namespace Trials.Desktop.Rendering;

/// <summary>
/// From the game's left-handed world (x right, y up, z forward) and colours to raylib's right-handed
/// view: z is mirrored when drawing, logic keeps its own axes.
/// </summary>
static class RayConvert
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Mirror(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>A world matrix in row-vector form as raylib wants it: mirrored, then transposed.</summary>
    public static Matrix4x4 ToRay(in Matrix4x4 world) => Matrix4x4.Transpose(world * MirrorZ);

    public static RayColor ToRay(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
