namespace Trials.Desktop.Rendering;

/// <summary>
/// The sky gradient behind everything, written without blending and with a shader that samples no texture:
/// it covers every pixel of the view, so each saved step counts.
/// </summary>
sealed class SkyPainter : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    readonly Shader shader;

    public SkyPainter()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The sky shader did not compile.");
    }

    public void Draw(SceneLook look, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        FrameTally.Add(2);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangleGradientV(0, 0, width, height, RayConvert.ToRay(look.SkyTop), RayConvert.ToRay(look.SkyHorizon));
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
