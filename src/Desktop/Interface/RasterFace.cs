namespace Trials.Desktop.Interface;

/// <summary>
/// A font face rasterised into one atlas image with its mipmaps, ready to upload: the slow part of loading a
/// face, which needs no GL and so can run on a worker while the window opens.
/// </summary>
sealed unsafe class RasterFace
{
    // Room round each glyph in the atlas, as raylib's own loader leaves it.
    const int Padding = 4;

    readonly GlyphInfo* glyphs;
    readonly Rectangle* recs;
    readonly int count;
    readonly int size;
    Image atlas;
    bool taken;

    RasterFace(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image atlas)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.size = size;
        this.atlas = atlas;
    }

    /// <summary>The face in <paramref name="path"/> at <paramref name="size"/> pixels, or null when it cannot be read.</summary>
    public static RasterFace? Of(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs;
            var atlas = Coverage(Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0));
            // The glyphs' own images are only for drawing text into images, which the game never does.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            // Mipmaps keep small text smooth when drawn from the large atlas. They are made here rather than by
            // the GL, which under software rendering takes a tenth of a second over its first.
            Raylib.ImageMipmaps(&atlas);
            return new RasterFace(glyphs, recs, codepoints.Length, size, atlas);
        }
    }

    // raylib's atlas is white in grey and alpha; its alpha alone, shown as white of that coverage, draws the same
    // from half the memory.
    static Image Coverage(Image atlas)
    {
        int pixels = atlas.Width * atlas.Height;
        var alpha = new Image { Data = Raylib.MemAlloc((uint)pixels), Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        byte* from = (byte*)atlas.Data, to = (byte*)alpha.Data;
        for (int i = 0; i < pixels; i++) to[i] = from[2 * i + 1];
        Raylib.UnloadImage(atlas);
        return alpha;
    }

    /// <summary>The font, its atlas uploaded; the drawing thread only, once.</summary>
    public Font Upload()
    {
        if (taken) throw new InvalidOperationException("A rasterised face is uploaded once.");
        taken = true;
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        if (!Raylib.IsFontValid(font)) return font;
        CoverageTexture.ShowAsWhite(font.Texture.Id);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
