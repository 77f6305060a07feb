namespace Trials.Desktop.Rendering;

/// <summary>Shaders for what raylib draws flat on the screen: one vertex stage handing on colour and texture place.</summary>
static class ScreenShader
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Compiles <paramref name="fragmentSource"/> with the shared vertex stage; <paramref name="name"/> names it if it fails.</summary>
    public static Shader Load(string fragmentSource, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The {name} shader did not compile.");
        return shader;
    }
}
