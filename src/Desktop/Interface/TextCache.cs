using Trials.Desktop.Rendering;
using Trials.Platform.Interface;

namespace Trials.Desktop.Interface;

/// <summary>
/// Keeps each interface text that stays the same from frame to frame as a picture, drawn once into a texture of
/// its own and then laid over the frame as one plain textured quad, read texel for texel. Under software
/// rendering a glyph's filtered atlas sample costs several times a flat fill (the fill takes the GL's fast
/// path, mipmapped glyphs do not), and outlined text samples five times; the copy takes the fast path. The
/// picture is the same up to rounding: the copy holds the text's layers composited, blended once where they
/// were blended one by one.
/// </summary>
sealed unsafe class TextCache : IDisposable
{
    // A text is copied once it has looked the same this many frames in a row; one that changes on every frame is drawn as it is.
    const int SteadyFrames = 2;
    // A copy not laid for this many frames is let go.
    const int IdleFrames = 120;
    // Room round the text's lines for glyph padding, outline and accents, in font sizes.
    const float Margin = 0.15f;
    const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, FuncAdd = 0x8006;

    // The text is first drawn premultiplied (no other order of blends gathers its layers); the copy keeps the
    // colour divided back, so that it is laid with the usual blend and shader.
    const string UnpremultiplySource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(texel.rgb / max(texel.a, 1e-6), texel.a);
        }
        """;

    sealed class Entry
    {
        public TextLayout? Layout;
        public TextRun[]? Runs;
        public Rectangle Area;
        public float Size, Scale;
        public Color Color;
        public TextAlign Align;
        public bool Outline;
        public int Steady;
        public bool Drawn;
        // No copy could be made of it (no room, or no texture from the GL): drawn as it is until it changes.
        public bool Refused;
        public int LastFrame;
        public RenderTexture2D Target;
        public int X, Y, Width, Height;

        public bool Same(TextLayout layout, Rectangle area, float size, float scale, Color color, TextAlign align, bool outline) =>
            Layout == layout && Runs == layout.Runs && Area.X == area.X && Area.Y == area.Y && Area.Width == area.Width
            && Area.Height == area.Height && Size == size && Scale == scale && Color == color && Align == align && Outline == outline;
    }

    readonly Shader unpremultiply;
    readonly Dictionary<UIText, Entry> entries = new();
    readonly List<UIText> idle = new();
    // Where texts are drawn before their copy is made; as large as the largest so far.
    RenderTexture2D scratch;
    int frame;
    bool open;

    public TextCache()
    {
        unpremultiply = Raylib.LoadShaderFromMemory(null, UnpremultiplySource);
        if (!Raylib.IsShaderValid(unpremultiply)) throw new InvalidOperationException("The text copy shader did not compile.");
    }

    /// <summary>Starts a frame's interface; only texts drawn until <see cref="End"/> are kept.</summary>
    public void Begin()
    {
        frame++;
        open = true;
    }

    public void End()
    {
        open = false;
        if ((frame & 63) != 0) return;
        foreach (var (text, entry) in entries)
            if (frame - entry.LastFrame > IdleFrames) idle.Add(text);
        foreach (var text in idle)
        {
            Unload(ref entries[text].Target);
            entries.Remove(text);
        }
        idle.Clear();
    }

    /// <summary>
    /// Lays the kept copy of <paramref name="text"/> as <paramref name="painter"/> would draw it with these
    /// arguments, making the copy when the text has held still; false when the caller is to draw it itself.
    /// </summary>
    public bool TryDraw(UIText text, TextPainter painter, TextLayout layout, Rectangle area, float size, float scale, Color color, TextAlign align, bool outline)
    {
        if (!open) return false;
        if (!entries.TryGetValue(text, out var e)) entries[text] = e = new Entry();
        e.LastFrame = frame;
        if (!e.Same(layout, area, size, scale, color, align, outline))
        {
            e.Layout = layout;
            e.Runs = layout.Runs;
            e.Area = area;
            e.Size = size;
            e.Scale = scale;
            e.Color = color;
            e.Align = align;
            e.Outline = outline;
            e.Steady = 1;
            e.Drawn = false;
            e.Refused = false;
            return false;
        }
        if (e.Refused || (!e.Drawn && ++e.Steady < SteadyFrames)) return false;
        if (!e.Drawn && !Make(e, painter))
        {
            e.Refused = true;
            return false;
        }
        Lay(e);
        return true;
    }

    bool Make(Entry e, TextPainter painter)
    {
        var (widest, tall, tallest) = painter.Extent(e.Layout!, e.Area.Width, e.Size, e.Scale);
        float reach = Margin * tallest;
        float left = e.Align switch
        {
            TextAlign.Left => e.Area.X,
            TextAlign.Right => e.Area.X + e.Area.Width - widest,
            _ => e.Area.X + (e.Area.Width - widest) / 2f,
        };
        var (x, width) = Span(left - reach, left + widest + reach);
        float top = e.Area.Y + (e.Area.Height - tall) / 2f;
        var (y, height) = Span(top - reach, top + tall + reach);
        if (width <= 0 || height <= 0) return false;
        if (!Fits(ref e.Target, width, height) || !Fits(ref scratch, width, height)) return false;
        e.X = x;
        e.Y = y;
        e.Width = width;
        e.Height = height;
        Raylib.BeginTextureMode(scratch);
        Raylib.ClearBackground(new RayColor(0, 0, 0, 0));
        // Colour blended as usual, alpha gathered: the texture ends premultiplied.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // Laid out where it shows and moved by the GL: shifted first, the text's own roundings could fall otherwise.
        Rlgl.PushMatrix();
        Rlgl.Translatef(-x, -y, 0f);
        painter.Draw(e.Layout!, e.Area, e.Size, e.Scale, e.Color, e.Align, e.Outline);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(e.Target);
        Raylib.BeginShaderMode(unpremultiply);
        Rlgl.DisableColorBlend();
        Quad(scratch.Texture, 0, 0, width, height);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        e.Drawn = true;
        return true;
    }

    /// <summary>The whole pixels from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static (int Start, int Length) Span(float from, float to)
    {
        int start = (int)MathF.Floor(from);
        return (start, (int)MathF.Ceiling(to) - start);
    }

    // Textures grow in steps, so a text that changes a little keeps its texture.
    static int Room(int pixels) => (pixels + 63) & ~63;

    static void Lay(Entry e) => Quad(e.Target.Texture, e.X, e.Y, e.Width, e.Height);

    /// <summary>The top left <paramref name="width"/> by <paramref name="height"/> of what was drawn into <paramref name="texture"/>, at (x, y).</summary>
    static void Quad(Texture2D texture, float x, float y, int width, int height)
    {
        // A target's first row is the bottom of what was drawn into it.
        float u = width / (float)texture.Width, v = 1f - height / (float)texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(0f, v);
        Rlgl.Vertex2f(x, y + height);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x + width, y + height);
        Rlgl.TexCoord2f(u, 1f);
        Rlgl.Vertex2f(x + width, y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Whether <paramref name="target"/> holds <paramref name="width"/> by <paramref name="height"/>, made larger where it did not.</summary>
    static bool Fits(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width >= width && target.Texture.Height >= height) return true;
        int w = Math.Max(width, target.Texture.Width), h = Math.Max(height, target.Texture.Height);
        Unload(ref target);
        target = Target(Room(w), Room(h));
        return target.Id != 0;
    }

    // Colour only: the text needs no depth.
    static RenderTexture2D Target(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return default;
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (Rlgl.FramebufferComplete(target.Id)) return target;
        Raylib.UnloadRenderTexture(target);
        return default;
    }

    static void Unload(ref RenderTexture2D target)
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    /// <summary>Lets every copy go, as a new scene's texts are others.</summary>
    public void Clear()
    {
        foreach (var entry in entries.Values) Unload(ref entry.Target);
        entries.Clear();
        Unload(ref scratch);
    }

    public void Dispose()
    {
        Clear();
        Raylib.UnloadShader(unpremultiply);
    }
}
