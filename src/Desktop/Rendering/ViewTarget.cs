namespace Trials.Desktop.Rendering;

/// <summary>
/// The 3D view drawn at a share of the window's resolution and scaled up smoothly, which keeps software
/// rendering at full speed; the interface is drawn over it at full resolution.
/// </summary>
sealed class ViewTarget(float share) : IDisposable
{
    RenderTexture2D target;
    bool loaded;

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

    /// <summary>Draws the view over the whole window; render textures are stored upside down.</summary>
    public void Present(int windowWidth, int windowHeight) =>
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, windowWidth, windowHeight),
            Vector2.Zero, 0f, RayColor.White);

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }
}
