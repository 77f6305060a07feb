namespace Trials.Platform.Rendering;

/// <summary>The scene's ambient light, sky gradient and fog.</summary>
public sealed class SceneLook
{
    public Color Ambient = new(0.45f, 0.45f, 0.5f);
    public Color SkyTop = Color.FromHex(0x4a90e2);
    public Color SkyHorizon = Color.FromHex(0xcfe8ff);
    public Color FogColor = Color.FromHex(0xdfeefb);
    /// <summary>Distance at which fog starts and where it is complete.</summary>
    public float FogStart = 60f;
    public float FogEnd = 220f;
}
