/*
 * Each call to Draw refills shared lists through Collect, then works through them in an order that
 * depth testing and blending rely on. Solids are split into pieces, each with its own detail
 * level, distance and fog flag, while glass and ghost parts are drawn whole at full detail.
 * Culling and distances use the game's own axes, and z is mirrored only as values are passed to
 * raylib. Backface culling is switched through Cull, which remembers the current state. Meshes
 * come from the shared cache, and a mesh it does not hold is skipped.
 */
namespace Trials.Desktop.Rendering;

/// <summary>
/// Draws the 3D world the engine holds: the sky gradient, opaque surfaces, particles, blob shadows,
/// see-through surfaces back to front, and the camera's fade veil.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    // Triangles of solid surfaces between two hand-overs to the rasteriser.
    const int TrianglesPerStart = 6000;
    /// <summary>
    /// Both orders compare squared distances, which rank the same as real ones: 9 comes before 4
    /// here, after it in NearestFirst.
    /// </summary>
    static readonly Comparison<TransparentDraw> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    // Near surfaces first, so that the depth test spares the shading of what they hide.
    static readonly Comparison<MeshDraw> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    readonly LitShader lit = new();
    readonly PlainShader plain = new();
    readonly MeshCache meshes = new();
    readonly ShadowPainter shadows = new();
    readonly OutlinePainter outlines = new();
    /// <summary>
    /// The lists are reused from frame to frame and emptied at the start of Collect, so they hold
    /// the last frame's entries until then.
    /// </summary>
    readonly List<MeshDraw> opaque = new();
    readonly List<TransparentDraw> transparent = new();
    readonly List<(BlobShadow, float)> blobs = new();
    readonly List<ParticleEmitter> emitters = new();
    DirectionalLight? sun;
    /// <summary>
    /// Mirrors the GL culling state as last set by Cull; a switch made elsewhere would leave it
    /// wrong and make Cull skip a needed call.
    /// </summary>
    bool culling;
    // Translucent, with a cool tint and a bright edge, so a ghost never reads as a second player.
    static readonly Color GhostTint = new(0.6f, 0.85f, 1f, 0.45f);
    /// <summary>
    /// These take the places of a material's Emission and Rim in SetSurface.
    /// </summary>
    const float GhostGlow = 0.5f, GhostEdge = 0.8f;

    /// <summary>The ghost's parts for this frame, drawn see-through with the glass; null for none.</summary>
    public GhostPart[]? Ghost { get; set; }

    /// <summary>
    /// raylib starts with culling on, so this brings GL in line with the initial false of the
    /// culling field.
    /// </summary>
    public SceneRenderer() => Rlgl.DisableBackfaceCulling();

    public void OnSceneChanged(Scene scene) => meshes.Sweep(scene);

    /// <summary>Uploads meshes prepared ahead of their scene's first frame.</summary>
    public void Upload(IReadOnlyDictionary<Mesh, PreparedMesh> prepared) => meshes.Upload(prepared);

    public void Draw(Engine engine, int width, int height)
    {
        var scene = engine.Scene;
        if (scene == null) return;
        var look = scene.Look;
        // The sky comes before the camera check, so a scene without a main camera still shows its
        // gradient.
        SkyPainter.Draw(plain, look, width, height);
        RasterStart.Now();
        var camera = engine.MainCamera;
        if (camera == null) return;

        var view = camera.Transform;
        var eye = view.Position;
        var volume = new ViewVolume(view, camera, width, height);
        Collect(scene, volume, look);
        // Mirroring the target as well as the eye keeps the view direction right: an eye at z 5
        // looking toward z 6 becomes one at -5 looking toward -6.
        var ray = new Camera3D(RayConvert.Mirror(eye), RayConvert.Mirror(eye + view.Forward), RayConvert.Mirror(view.Up),
            camera.FieldOfView, CameraProjection.Perspective);
        // BeginMode3D builds its projection from these planes, so they must be set before it.
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(ray);

        // Without a sun the direction is straight down and the light black, leaving the ambient
        // colour to the shader.
        var toward = sun != null ? RayConvert.Mirror(sun.Transform.Forward) : -Vector3.UnitY;
        var light = sun != null ? RayConvert.Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        // Light direction and eye are mirrored here because the model matrices mirror the surfaces
        // too; the painters below take the unmirrored eye.
        lit.SetFrame(toward, light, RayConvert.Rgb(look.Ambient), RayConvert.Mirror(eye), look);

        // Solids overwrite what is behind them, whatever alpha their colour carries.
        Rlgl.DisableColorBlend();
        opaque.Sort(NearestFirst);
        int since = 0;
        foreach (var r in opaque)
        {
            DrawRenderer(r);
            // The count restarts after each hand-over: three meshes of 2500 triangles reach 7500
            // and flush once, after the third.
            if ((since += r.Mesh.TriangleCount) < TrianglesPerStart) continue;
            RasterStart.Now();
            since = 0;
        }
        // Hands over the remainder that stayed below TrianglesPerStart.
        RasterStart.Now();
        Rlgl.EnableColorBlend();
        // The last solid may have left culling on; everything from here on is drawn from both
        // sides.
        Cull(false);
        outlines.Draw(scene.AllComponents, meshes, volume);
        plain.Begin();
        ParticlePainter.Draw(emitters, eye, look);
        plain.End();

        // Shadows and glass blend over what is drawn and must not hide each other.
        Rlgl.DrawRenderBatchActive();
        // Batched vertices are drawn with the state in force at the flush, so the batch has to go
        // out before depth writes stop.
        Rlgl.DisableDepthMask();
        shadows.Draw(lit, blobs, eye, look);
        transparent.Sort(FarthestFirst);
        foreach (var t in transparent) DrawRenderer(t.Renderer, eye, look);
        // The ghost follows all the glass and is not sorted among it.
        DrawGhost(new ViewVolume(view, camera, width, height), look);
        // GL also skips clearing depth while depth writes are off, so leaving them off would spoil
        // the next frame.
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
        // Drawn after EndMode3D, where coordinates are pixels again, so the rectangle covers the
        // view exactly.
        if (camera.Fade > 0f)
        {
            plain.Begin();
            Raylib.DrawRectangle(0, 0, width, height, RayConvert.ToRay(new Color(0f, 0f, 0f, Math.Clamp(camera.Fade, 0f, 1f))));
            plain.End();
        }
        Rlgl.DrawRenderBatchActive();
        RasterStart.Now();
    }

    /// <summary>
    /// Sorts the enabled components into the frame's lists in one pass, dropping meshes and shadows
    /// that are too small on screen or out of view.
    /// </summary>
    void Collect(Scene scene, in ViewVolume volume, SceneLook look)
    {
        var eye = volume.Eye;
        opaque.Clear();
        transparent.Clear();
        blobs.Clear();
        emitters.Clear();
        sun = null;
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            switch (c)
            {
                // A renderer lacking a mesh or material matches no case, which is what lets later
                // code use both without null checks.
                case MeshRenderer { Mesh: not null, Material: { } m } r when r.IsActiveAndEnabled:
                    if (!m.Transparent) CollectOpaque(r, m, volume, look);
                    else if (meshes.TryGet(r.Mesh, out var glass) && glass.ScreenRadius(r.Transform.WorldMatrix, volume) >= ViewVolume.SmallestRadius)
                        transparent.Add(new TransparentDraw(r, Vector3.DistanceSquared(r.Transform.Position, eye)));
                    break;
                case BlobShadow b when b.IsActiveAndEnabled:
                    // Measured where the disc lies on the ground, not at the height of the object
                    // that casts it.
                    float pixels = volume.ScreenRadius(b.Transform.Position with { Y = b.GroundY }, b.Radius);
                    if (pixels >= ViewVolume.SmallestRadius) blobs.Add((b, pixels));
                    break;
                // Emitters are not tested against the view; only empty ones are left out.
                case ParticleEmitter e when e.IsActiveAndEnabled && e.Count > 0:
                    emitters.Add(e);
                    break;
                // The first enabled directional light wins and later ones are ignored.
                case DirectionalLight d when sun == null && d.IsActiveAndEnabled:
                    sun = d;
                    break;
            }
        }
    }

    /// <summary>Queues a solid surface unless it is out of view or too small to see, in the copy its size on screen needs.</summary>
    void CollectOpaque(MeshRenderer r, Material m, in ViewVolume volume, SceneLook look)
    {
        if (!meshes.TryGet(r.Mesh!, out var cached)) return;
        var world = r.Transform.WorldMatrix;
        var pieces = cached.Pieces;
        // A big mesh whose sphere is out of view has no tile in view either.
        if (pieces.Count > 1 && cached.ScreenRadius(world, volume) < ViewVolume.SmallestRadius) return;
        // Worked out once, and only if some piece turns out to be visible.
        Matrix4x4? ray = null;
        // Widens each piece's radius for the fog test, so that its sphere still encloses it under
        // uneven scaling.
        float scale = MathUtil.LargestScale(world);
        for (int i = 0; i < pieces.Count; i++)
        {
            float pixels = pieces[i].ScreenRadius(world, volume);
            if (pixels < ViewVolume.SmallestRadius) continue;
            var copy = pieces[i].For(pixels);
            ray ??= RayConvert.ToRay(world);
            // Taken to the piece's own centre, so the tiles of one big mesh sort separately.
            float distance = Vector3.DistanceSquared(Vector3.Transform(pieces[i].Centre, world), volume.Eye);
            bool fogged = LitShader.Fogged(look, MathF.Sqrt(distance), pieces[i].Radius * scale);
            // A mirroring transform turns the winding over; such parts keep both sides.
            if (copy.Sealed is { } shut) opaque.Add(new MeshDraw(shut, world.GetDeterminant() > 0f, ray.Value, m, distance, fogged));
            // An open surface can be seen from behind, so it is never culled.
            if (copy.Open is { } open) opaque.Add(new MeshDraw(open, false, ray.Value, m, distance, fogged));
        }
    }

    void DrawRenderer(in MeshDraw d)
    {
        Cull(d.Cull);
        lit.SetSurface(d.Material.Color, d.Material.Emission, d.Material.Rim, d.Fogged);
        lit.Draw(d.Mesh, d.RayMatrix);
    }

    void DrawGhost(in ViewVolume volume, SceneLook look)
    {
        // Draw does not clear Ghost, so the same parts are drawn again until the property is set
        // anew.
        if (Ghost is not { Length: > 0 } parts) return;
        foreach (var (mesh, world) in parts)
        {
            if (!meshes.TryGet(mesh, out var cached) || cached.ScreenRadius(world, volume) < ViewVolume.SmallestRadius) continue;
            lit.SetSurface(GhostTint, GhostGlow, GhostEdge, Fogged(cached, world, volume.Eye, look));
            DrawFull(cached, RayConvert.ToRay(world));
        }
    }

    /// <summary>
    /// Switches culling only on a change, sparing a GL call for each solid that needs the same
    /// state as the one before.
    /// </summary>
    void Cull(bool on)
    {
        if (on == culling) return;
        culling = on;
        if (on) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// Draws glass with one fog flag for the whole mesh; culling is already off, so both sides
    /// show.
    /// </summary>
    void DrawRenderer(MeshRenderer r, Vector3 eye, SceneLook look)
    {
        if (!meshes.TryGet(r.Mesh!, out var cached)) return;
        var m = r.Material!;
        var world = r.Transform.WorldMatrix;
        lit.SetSurface(m.Color, m.Emission, m.Rim, Fogged(cached, world, eye, look));
        DrawFull(cached, RayConvert.ToRay(world));
    }

    /// <summary>
    /// Tests the sphere round the whole mesh in world space: a radius of 2 under a largest scale of
    /// 3 counts as 6.
    /// </summary>
    static bool Fogged(CachedMesh cached, in Matrix4x4 world, Vector3 eye, SceneLook look) =>
        LitShader.Fogged(look, Vector3.Distance(Vector3.Transform(cached.Centre, world), eye), cached.Radius * MathUtil.LargestScale(world));

    /// <summary>
    /// Draws every piece at full detail without testing its size; callers have set the surface and
    /// checked the mesh as a whole.
    /// </summary>
    void DrawFull(CachedMesh cached, Matrix4x4 ray)
    {
        foreach (var piece in cached.Pieces)
        {
            if (piece.Full.Sealed is { } shut) lit.Draw(shut, ray);
            if (piece.Full.Open is { } open) lit.Draw(open, ray);
        }
    }

    /// <summary>
    /// The painters unload GL resources here, so the GL context must still be open.
    /// </summary>
    public void Dispose()
    {
        outlines.Dispose();
        plain.Dispose();
        shadows.Dispose();
        meshes.Dispose();
        lit.Dispose();
    }
}
