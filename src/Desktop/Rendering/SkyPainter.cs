namespace Trials.Desktop.Rendering;

/// <summary>
/// The sky gradient behind everything, written without blending and with a shader that samples no texture:
/// it covers every pixel of the view, so each saved step counts.
/// </summary>
sealed class SkyPainter : IDisposable
{
    const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    readonly Shader shader;

    public SkyPainter() => shader = ScreenShader.Load(FragmentSource, "sky");

    public void Draw(SceneLook look, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangleGradientV(0, 0, width, height, RayConvert.ToRay(look.SkyTop), RayConvert.ToRay(look.SkyHorizon));
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
