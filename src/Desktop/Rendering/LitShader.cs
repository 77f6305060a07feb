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

    const string SmoothFragment = """
        #version 330
        in vec4 fragColor;
        in vec3 fragToEye;
        out vec4 finalColor;
        """ + Shading + Fog + """
        void main() { finalColor = vec4(fogged(shoulder(fragColor.rgb), fragToEye), fragColor.a); }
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

    const string RimFragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragToEye;
        uniform float rim;
        out vec4 finalColor;
        """ + Shading + Fog + """
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(fragToEye);
            if (dot(n, v) < 0.0) n = -n;
            float f = 1.0 - max(dot(n, v), 0.0);
            float edge = f * f * f * rim;
            vec3 rgb = shoulder(shade(fragColor.rgb, n, v) + vec3(edge));
            finalColor = vec4(fogged(rgb, fragToEye), clamp(fragColor.a + edge, 0.0, 1.0));
        }
        """;

    readonly LitProgram smooth = new(SmoothVertex, SmoothFragment);
    readonly LitProgram rimmed = new(RimVertex, RimFragment);
    LitProgram current;

    public LitShader() => current = smooth;

    /// <summary>Light, eye and fog for this frame, in raylib's (mirrored) axes.</summary>
    public void SetFrame(Vector3 toward, Vector3 light, Vector3 ambientLight, Vector3 eye, SceneLook look)
    {
        var direction = toward.LengthSquared() > 1e-12f ? Vector3.Normalize(toward) : -Vector3.UnitY;
        var fog = RayConvert.Rgb(look.FogColor);
        var span = new Vector2(look.FogStart, look.FogEnd);
        smooth.SetFrame(direction, light, ambientLight, eye, fog, span);
        rimmed.SetFrame(direction, light, ambientLight, eye, fog, span);
    }

    public void SetSurface(Color color, float glow, float edge)
    {
        current = edge > 0f ? rimmed : smooth;
        current.SetSurface(RayConvert.ToRay(color), Math.Clamp(glow, 0f, 1f), edge);
    }

    public void Draw(in RayMesh mesh, in Matrix4x4 rayMatrix) => current.Draw(mesh, rayMatrix);

    public void Dispose()
    {
        smooth.Dispose();
        rimmed.Dispose();
    }
}
