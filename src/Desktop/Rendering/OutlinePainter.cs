namespace Trials.Desktop.Rendering;

/// <summary>
/// Rims round outlined characters: each mesh drawn again, swollen along its normals in the rim colour and
/// pushed a little away from the eye, so the real surface hides it everywhere but round the silhouette.
/// Pushing in depth instead of culling front faces keeps it independent of the meshes' winding.
/// </summary>
sealed unsafe class OutlinePainter : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float width;
        uniform float push;
        void main()
        {
            vec3 n = length(vertexNormal) > 0.0 ? normalize(vertexNormal) : vec3(0.0);
            vec4 view = matView * matModel * vec4(vertexPosition + n * width, 1.0);
            view.xyz += normalize(view.xyz) * push;
            gl_Position = matProjection * view;
        }
        """;

    const string FragmentSource = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = vec4(colDiffuse.rgb, 1.0); }
        """;

    // Deeper than a limb is thick, shallower than the gap to whatever stands behind.
    const float Push = 0.35f;

    readonly Shader shader;
    RayMaterial material;
    readonly int widthLoc, pushLoc;
    readonly List<MeshRenderer> parts = new();

    public OutlinePainter()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The outline shader did not compile.");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixView] = Raylib.GetShaderLocation(shader, "matView");
        shader.Locs[(int)ShaderLocationIndex.MatrixProjection] = Raylib.GetShaderLocation(shader, "matProjection");
        widthLoc = Raylib.GetShaderLocation(shader, "width");
        pushLoc = Raylib.GetShaderLocation(shader, "push");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        float push = Push;
        Raylib.SetShaderValue(shader, pushLoc, &push, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Draws the rim of every enabled outline among <paramref name="all"/>, part by part in the copy the part
    /// itself is drawn in, leaving out the parts that the solid pass leaves out.
    /// </summary>
    public void Draw(IReadOnlyList<Component> all, MeshCache meshes, in ViewVolume volume)
    {
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Outline { IsActiveAndEnabled: true } outline || outline.Width <= 0f) continue;
            float width = outline.Width;
            Raylib.SetShaderValue(shader, widthLoc, &width, ShaderUniformDataType.Float);
            material.Maps[(int)MaterialMapIndex.Albedo].Color = RayConvert.ToRay(outline.Color);
            parts.Clear();
            outline.GameObject.GetComponentsInChildren(parts);
            foreach (var r in parts)
            {
                if (!r.IsActiveAndEnabled || r.Mesh == null || !meshes.TryGet(r.Mesh, out var cached)) continue;
                var world = r.Transform.WorldMatrix;
                foreach (var piece in cached.Pieces)
                {
                    float pixels = piece.ScreenRadius(world, volume);
                    if (pixels < ViewVolume.SmallestRadius) continue;
                    var copy = piece.For(pixels);
                    var ray = RayConvert.ToRay(world);
                    if (copy.Sealed is { } shut) Draw(shut, ray);
                    if (copy.Open is { } open) Draw(open, ray);
                }
            }
        }
    }

    void Draw(in RayMesh mesh, in Matrix4x4 ray)
    {
        FrameTally.Add(mesh.TriangleCount);
        Raylib.DrawMesh(mesh, material, ray);
    }

    public void Dispose() => Raylib.UnloadMaterial(material);
}
