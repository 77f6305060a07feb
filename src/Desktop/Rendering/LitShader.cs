namespace Trials.Desktop.Rendering;

/// <summary>
/// The one lighting shader: sun and ambient on per-vertex colours times the material colour, emission,
/// a bright rim for glass and distance fog. Uniform locations are looked up once.
/// </summary>
sealed unsafe class LitShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float emission;
        uniform float rim;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 1e-4);
            vec3 n = normalize(fragNormal);
            // Two-sided: the winding of generated meshes is not relied on.
            if (dot(n, v) < 0.0) n = -n;
            // Slightly wrapped diffuse keeps shadowed sides soft.
            float ndl = clamp((dot(n, -lightDir) + 0.2) / 1.2, 0.0, 1.0);
            vec3 lit = base.rgb * (ambient + lightColor * ndl);
            vec3 rgb = mix(lit, base.rgb, emission);
            float edge = 0.0;
            if (rim > 0.0) { float f = 1.0 - max(dot(n, v), 0.0); edge = f * f * f * rim; }
            rgb += vec3(edge);
            // A soft shoulder instead of a hard clip keeps sunlit colours from bleaching toward yellow or white.
            vec3 over = max(rgb - 0.75, 0.0);
            rgb = min(rgb, 0.75) + 0.25 * (1.0 - exp(-over / 0.25));
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), clamp(base.a + edge, 0.0, 1.0));
        }
        """;

    readonly Shader shader;
    RayMaterial material;
    readonly int lightDir, lightColor, ambient, viewPos, fogColor, fogRange, emission, rim;
    float lastEmission = float.NaN, lastRim = float.NaN;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The lighting shader did not compile.");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        emission = Raylib.GetShaderLocation(shader, "emission");
        rim = Raylib.GetShaderLocation(shader, "rim");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Light, eye and fog for this frame, in raylib's (mirrored) axes.</summary>
    public void SetFrame(Vector3 toward, Vector3 light, Vector3 ambientLight, Vector3 eye, SceneLook look)
    {
        Set(lightDir, toward.LengthSquared() > 1e-12f ? Vector3.Normalize(toward) : -Vector3.UnitY);
        Set(lightColor, light);
        Set(ambient, ambientLight);
        Set(viewPos, eye);
        Set(fogColor, RayConvert.Rgb(look.FogColor));
        var range = new Vector2(look.FogStart, look.FogEnd);
        Raylib.SetShaderValue(shader, fogRange, &range, ShaderUniformDataType.Vec2);
    }

    public void SetSurface(Color color, float glow, float edge)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RayConvert.ToRay(color);
        glow = Math.Clamp(glow, 0f, 1f);
        if (glow != lastEmission)
        {
            lastEmission = glow;
            Raylib.SetShaderValue(shader, emission, &glow, ShaderUniformDataType.Float);
        }
        if (edge != lastRim)
        {
            lastRim = edge;
            Raylib.SetShaderValue(shader, rim, &edge, ShaderUniformDataType.Float);
        }
    }

    public void Draw(in RayMesh mesh, in Matrix4x4 rayMatrix) => Raylib.DrawMesh(mesh, material, rayMatrix);

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    // Unloading the material unloads its shader too.
    public void Dispose() => Raylib.UnloadMaterial(material);
}
