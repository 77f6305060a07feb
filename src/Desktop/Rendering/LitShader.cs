namespace Trials.Desktop.Rendering;

/// <summary>
/// The lighting shader: sun and ambient on per-vertex colours times the material colour, emission, a bright
/// rim for glass and distance fog. Surfaces without a rim are lit per vertex, which software rendering
/// fills far faster and which looks the same on these smooth low-poly shapes; rimmed glass is lit per pixel.
/// </summary>
sealed class LitShader : IDisposable
{
    // Shared by both variants: slightly wrapped diffuse keeps shadowed sides soft; two-sided, because the
    // winding of generated meshes is not relied on; a soft shoulder instead of a hard clip keeps sunlit
    // colours from bleaching toward yellow or white.
    const string Shading = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float emission;
        vec3 shade(vec3 base, vec3 n, vec3 toEye)
        {
            if (dot(n, toEye) < 0.0) n = -n;
            float ndl = clamp((dot(n, -lightDir) + 0.2) / 1.2, 0.0, 1.0);
            return mix(base * (ambient + lightColor * ndl), base, emission);
        }
        vec3 shoulder(vec3 rgb)
        {
            vec3 over = max(rgb - 0.75, 0.0);
            return min(rgb, 0.75) + 0.25 * (1.0 - exp(-over / 0.25));
        }
        """;

    const string VertexHead = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 viewPos;
        uniform vec4 colDiffuse;
        """;

    // The way to the eye is interpolated exactly where distance is not, which matters on a ground of a few huge triangles.
    const string Fog = """
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        vec3 fogged(vec3 rgb, vec3 toEye) { return mix(rgb, fogColor, clamp((length(toEye) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0)); }
        """;

    const string SmoothVertex = VertexHead + Shading + """
        out vec4 fragColor;
        out vec3 fragToEye;
        void main()
        {
            fragToEye = viewPos - vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec4 base = vertexColor * colDiffuse;
            fragColor = vec4(shade(base.rgb, n, fragToEye), base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Variants leave out the shoulder where no colour can pass its knee and the fog where it cannot reach.
    static string SmoothFragment(bool bright, bool fogged) => """
        #version 330
        in vec4 fragColor;
        in vec3 fragToEye;
        out vec4 finalColor;
        """ + Shading + Fog + $$"""
        void main()
        {
            vec3 rgb = {{(bright ? "shoulder(fragColor.rgb)" : "fragColor.rgb")}};
            finalColor = vec4({{(fogged ? "fogged(rgb, fragToEye)" : "rgb")}}, fragColor.a);
        }
        """;

    const string RimVertex = VertexHead + """
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragToEye;
        void main()
        {
            fragToEye = viewPos - vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor * colDiffuse;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    static string RimFragment(bool fogged) => """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragToEye;
        uniform float rim;
        out vec4 finalColor;
        """ + Shading + Fog + $$"""
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(fragToEye);
            if (dot(n, v) < 0.0) n = -n;
            float f = 1.0 - max(dot(n, v), 0.0);
            float edge = f * f * f * rim;
            vec3 rgb = shoulder(shade(fragColor.rgb, n, v) + vec3(edge));
            finalColor = vec4({{(fogged ? "fogged(rgb, fragToEye)" : "rgb")}}, clamp(fragColor.a + edge, 0.0, 1.0));
        }
        """;

    // The knee of shoulder() above: below it in every channel the shoulder changes nothing.
    const float Knee = 0.75f;

    // Compiled on first use: smooth by shoulder and fog, rimmed by fog.
    readonly LitProgram?[] programs = new LitProgram?[6];
    LitProgram current = null!;
    int frame;
    Vector3 lightToward, lightColor, ambient, eye, fogColor;
    Vector2 fogSpan;

    /// <summary>Light, eye and fog for this frame, in raylib's (mirrored) axes.</summary>
    public void SetFrame(Vector3 toward, Vector3 light, Vector3 ambientLight, Vector3 eyePosition, SceneLook look)
    {
        lightToward = toward.LengthSquared() > 1e-12f ? Vector3.Normalize(toward) : -Vector3.UnitY;
        lightColor = light;
        ambient = ambientLight;
        eye = eyePosition;
        fogColor = RayConvert.Rgb(look.FogColor);
        fogSpan = new Vector2(look.FogStart, look.FogEnd);
        frame++;
    }

    /// <summary>
    /// Chooses the variant and material for what is drawn next; <paramref name="fogged"/> is false only where every
    /// point drawn is nearer than the fog's start.
    /// </summary>
    public void SetSurface(Color color, float glow, float edge, bool fogged)
    {
        glow = Math.Clamp(glow, 0f, 1f);
        var ray = RayConvert.ToRay(color);
        int index = edge > 0f ? 4 + (fogged ? 1 : 0) : (Bright(ray, glow, ambient, lightColor) ? 2 : 0) + (fogged ? 1 : 0);
        current = programs[index] ??= Compile(index);
        if (current.Frame != frame) current.SetFrame(frame, lightToward, lightColor, ambient, eye, fogColor, fogSpan);
        current.SetSurface(ray, glow, edge);
    }

    /// <summary>
    /// Whether any channel of a surface of this colour and glow can pass the knee under this light: vertex colours
    /// and the diffuse term are at most 1.
    /// </summary>
    public static bool Bright(RayColor color, float glow, Vector3 ambient, Vector3 light)
    {
        var lit = Vector3.Max(ambient, ambient + light);
        var rgb = new Vector3(color.R, color.G, color.B) / 255f;
        var most = Vector3.Lerp(rgb * lit, rgb, glow);
        return MathF.Max(most.X, MathF.Max(most.Y, most.Z)) > Knee;
    }

    static LitProgram Compile(int index) => index >= 4
        ? new LitProgram(RimVertex, RimFragment(fogged: index == 5))
        : new LitProgram(SmoothVertex, SmoothFragment(bright: index >= 2, fogged: (index & 1) == 1));

    /// <summary>Whether fog can reach a sphere <paramref name="distance"/> from the eye at its centre.</summary>
    public static bool Fogged(SceneLook look, float distance, float radius) => distance + radius > look.FogStart;

    public void Draw(in RayMesh mesh, in Matrix4x4 rayMatrix) => current.Draw(mesh, rayMatrix);

    public void Dispose()
    {
        foreach (var p in programs) p?.Dispose();
    }
}
