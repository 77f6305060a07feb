using RayColor = Raylib_cs.Color;
using Trials.Desktop.Rendering;

namespace Trials.Desktop.Tests.Rendering;

public class LitShaderTests
{
    // The shader's lighting before the shoulder, for a white vertex: the brightest a surface of this colour gets.
    static float Brightest(RayColor c, float glow, Vector3 ambient, Vector3 light)
    {
        var rgb = new Vector3(c.R, c.G, c.B) / 255f;
        float most = 0f;
        for (int i = 0; i <= 20; i++)
        {
            var lit = Vector3.Lerp(rgb * (ambient + light * (i / 20f)), rgb, glow);
            most = MathF.Max(most, MathF.Max(lit.X, MathF.Max(lit.Y, lit.Z)));
        }
        return most;
    }

    public static TheoryData<byte, byte, byte, float, float, float, bool> Surfaces => new()
    {
        // colour, glow, ambient, sun: whether the shoulder is needed
        { 60, 120, 70, 0f, 0.45f, 1f, false },    // grass in full sun stays under the knee
        { 255, 255, 255, 0f, 0.45f, 1f, true },   // white in full sun passes it
        { 200, 60, 60, 0f, 0.45f, 0.2f, false },  // red in dim light
        { 200, 60, 60, 0f, 0.45f, 0.6f, true },   // red in a brighter one
        { 255, 255, 255, 1f, 0f, 0f, true },      // a white lamp glows past it in the dark
        { 180, 180, 180, 1f, 2f, 2f, false },     // a grey glow ignores the light
        { 255, 255, 255, 0f, 0.9f, -0.6f, true }, // light that darkens: the unlit side is the bright one
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Bright_TellsWhetherTheShoulderCanChangeAColour(byte r, byte g, byte b, float glow, float ambient, float sun, bool bright)
    {
        var colour = new RayColor(r, g, b, (byte)255);
        var a = new Vector3(ambient);
        var light = new Vector3(sun);
        Assert.Equal(bright, LitShader.Bright(colour, glow, a, light));
        Assert.Equal(bright, Brightest(colour, glow, a, light) > 0.75f);
    }
}
