using Trials.Platform.Diagnostics;

namespace Trials.Desktop.Interface;

/// <summary>The bold and regular faces, rasterised large once and filtered smoothly, with Latin-1 and Turkish letters.</summary>
sealed class FontSet : IDisposable
{
    const string Folder = "/usr/share/fonts/truetype/dejavu";
    const int AtlasSize = 96;
    // Latin-1 and Turkish letters, plus the punctuation and symbols interface text tends to use.
    static readonly int[] Extra = { 0x011E, 0x011F, 0x0130, 0x0131, 0x015E, 0x015F, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x266A, 0x2713 };

    readonly Font bold;
    readonly Font regular;
    readonly bool ownsBold;
    readonly bool ownsRegular;

    public FontSet(DevLog log)
    {
        var codepoints = Codepoints();
        ownsBold = TryLoad("DejaVuSans-Bold.ttf", codepoints, out bold);
        ownsRegular = TryLoad("DejaVuSans.ttf", codepoints, out regular);
        if (ownsBold && ownsRegular) return;
        if (ownsBold) regular = bold;
        else if (ownsRegular) bold = regular;
        else bold = regular = Raylib.GetFontDefault();
        log.Write(ownsBold || ownsRegular
            ? $"A DejaVu Sans face is missing from {Folder}; using the other for all text."
            : $"DejaVu Sans not found in {Folder}; using the built-in font.");
    }

    public Font For(bool isBold) => isBold ? bold : regular;

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(Extra);
        return list.ToArray();
    }

    static bool TryLoad(string file, int[] codepoints, out Font font)
    {
        font = default;
        string path = Path.Combine(Folder, file);
        if (!File.Exists(path)) return false;
        font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font)) return false;
        // Mipmaps keep small text smooth when drawn from the large atlas.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    public void Dispose()
    {
        if (ownsBold) Raylib.UnloadFont(bold);
        if (ownsRegular) Raylib.UnloadFont(regular);
    }
}
