/*
 * Holds an immutable colour whose helpers return new values; none of them clamps, so results can
 * leave 0 to 1.
 */
namespace Trials.Platform.Rendering;

/// <summary>A colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>
    /// 0xFF8000 gives R 1, G 128/255 (about 0.502) and B 0; bits above the low 24 are ignored.
    /// </summary>
    public static Color FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);

    public Color WithAlpha(float a) => this with { A = a };
    public Color Scaled(float k) => new(R * k, G * k, B * k, A);
    /// <summary>
    /// Blends alpha too; t outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
}
