namespace Trials.Desktop.Rendering;

/// <summary>
/// The 3D view drawn at a share of the window's resolution and scaled up smoothly, which keeps software
/// rendering at full speed; the interface is drawn over it at full resolution.
/// </summary>
sealed class ViewTarget : IDisposable
{
    // The view as if laid over black, written without blending: the window needs no clear and no read-back.
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            finalColor = vec4(c.rgb * c.a, 1.0);
        }
        """;

    readonly float share;
    readonly Shader opaque;
    RenderTexture2D target;
    bool loaded;

    public ViewTarget(float share)
    {
        this.share = share;
        opaque = ScreenShader.Load(FragmentSource, "view");
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Starts drawing into a texture sized for a window of <paramref name="windowWidth"/> x <paramref name="windowHeight"/>.</summary>
    public void Begin(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, (int)MathF.Round(windowWidth * share));
        int h = Math.Max(1, (int)MathF.Round(windowHeight * share));
        if (!loaded || w != Width || h != Height)
        {
            if (loaded) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            loaded = true;
            Width = w;
            Height = h;
        }
        Raylib.BeginTextureMode(target);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Covers the whole window with the view; render textures are stored upside down.</summary>
    public void Present(int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(opaque);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, windowWidth, windowHeight),
            Vector2.Zero, 0f, RayColor.White);
        Raylib.EndShaderMode();
        RasterStart.Now();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
        Raylib.UnloadShader(opaque);
    }
}
