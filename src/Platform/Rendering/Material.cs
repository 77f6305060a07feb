namespace Trials.Platform.Rendering;

/// <summary>How a surface looks: a colour, optional transparency and glow. Shared by every renderer that uses it.</summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Color Color;
    /// <summary>Drawn after opaque surfaces with its alpha, for glass.</summary>
    public bool Transparent;
    /// <summary>0 to 1: how much of the colour shows regardless of light (eyes, signs).</summary>
    public float Emission;
    /// <summary>Adds a bright rim at grazing angles, so glass reads as glass.</summary>
    public float Rim;
}
