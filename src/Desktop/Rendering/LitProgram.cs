/*
 * Compiles one vertex and fragment source pair, puts the shader into a raylib material and feeds
 * it its uniforms. LitShader calls SetFrame when Frame differs from its own counter, then
 * SetSurface, then Draw. Uniform values stay in the GL program between draws, so a variant uploads
 * light and fog once a frame, and emission or rim only on a change.
 */
namespace Trials.Desktop.Rendering;

/// <summary>One compiled variant of the lighting shader with its material and uniform locations, looked up once.</summary>
sealed unsafe class LitProgram : IDisposable
{
    readonly Shader shader;
    RayMaterial material;
    /// <summary>
    /// A uniform the compiled variant does not use gets location -1, and the GL ignores values sent
    /// there.
    /// </summary>
    readonly int lightDir, lightColor, ambient, viewPos, fogColor, fogRange, emission, rim;
    /// <summary>
    /// NaN equals nothing, so the first SetSurface uploads emission whatever its value, and rim
    /// where the variant has one.
    /// </summary>
    float lastEmission = float.NaN, lastRim = float.NaN;

    public LitProgram(string vertexSource, string fragmentSource)
    {
        shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The lighting shader did not compile.");
        // DrawMesh sends the model and normal matrices to the locations held in these slots.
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

    /// <summary>The frame whose light, eye and fog the program holds.</summary>
    public int Frame { get; private set; }

    public void SetFrame(int frame, Vector3 lightToward, Vector3 light, Vector3 ambientLight, Vector3 eye, Vector3 fog, Vector2 fogSpan)
    {
        // LitShader's counter is at least 1 after its first SetFrame, so a new program, still at
        // 0, is filled before it draws.
        Frame = frame;
        Set(lightDir, lightToward);
        Set(lightColor, light);
        Set(ambient, ambientLight);
        Set(viewPos, eye);
        Set(fogColor, fog);
        Raylib.SetShaderValue(shader, fogRange, &fogSpan, ShaderUniformDataType.Vec2);
    }

    public void SetSurface(RayColor color, float glow, float edge)
    {
        // DrawMesh passes this colour on as colDiffuse with each draw, so it needs no check for
        // change.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        if (glow != lastEmission)
        {
            lastEmission = glow;
            Raylib.SetShaderValue(shader, emission, &glow, ShaderUniformDataType.Float);
        }
        // Variants without a rim have no such uniform.
        if (rim >= 0 && edge != lastRim)
        {
            lastRim = edge;
            Raylib.SetShaderValue(shader, rim, &edge, ShaderUniformDataType.Float);
        }
    }

    public void Draw(in RayMesh mesh, in Matrix4x4 rayMatrix)
    {
        FrameTally.Add(mesh.TriangleCount);
        Raylib.DrawMesh(mesh, material, rayMatrix);
    }

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    // Unloading the material unloads its shader too.
    public void Dispose() => Raylib.UnloadMaterial(material);
}
