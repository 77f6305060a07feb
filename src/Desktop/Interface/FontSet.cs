using Trials.Platform.Diagnostics;

namespace Trials.Desktop.Interface;

/// <summary>
/// The bold and regular faces, rasterised large once and filtered smoothly, with Latin-1, Turkish and Cyrillic letters.
/// Most scenes write only in bold, so the regular face is loaded when it is first asked for. The faces travel
/// with the game, beside the executable, so that every system draws the same text.
/// </summary>
sealed class FontSet : IDisposable
{
    /// <summary>The folder of the build the faces are copied into.</summary>
    public const string FolderName = "fonts";
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, FolderName);
    const int AtlasSize = 96;
    // Latin-1 and Turkish letters, plus the punctuation and symbols interface text tends to use.
    static readonly int[] Extra = { 0x011E, 0x011F, 0x0130, 0x0131, 0x015E, 0x015F, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x266A, 0x2713 };

    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string RegularFile = "DejaVuSans.ttf";
    /// <summary>The bold face's file, which most text is drawn in.</summary>
    internal static string BoldPath => Path.Combine(Folder, BoldFile);

    readonly DevLog log;
    readonly int[] codepoints = Codepoints();
    readonly Font bold;
    readonly bool ownsBold;
    Font regular;
    bool ownsRegular;
    bool regularAsked;

    /// <param name="boldFace">The bold face rasterised ahead, by <see cref="RasteriseBold"/>; null to rasterise it here.</param>
    public FontSet(DevLog log, RasterFace? boldFace = null)
    {
        this.log = log;
        ownsBold = TryUpload(boldFace ?? Rasterise(BoldFile, codepoints), out bold);
        if (ownsBold)
        {
            log.Write($"text in {BoldFile} from {Folder}");
            return;
        }
        // Without the bold face the regular one is needed at once, for everything.
        regularAsked = true;
        ownsRegular = TryLoad(RegularFile, codepoints, out regular);
        bold = ownsRegular ? regular : regular = Raylib.GetFontDefault();
        log.Write(ownsRegular
            ? $"A DejaVu Sans face is missing from {Folder}; using the other for all text."
            : $"DejaVu Sans not found in {Folder}; using the built-in font.");
    }

    /// <summary>The face to draw in; the drawing thread only, as the first ask for the regular face loads it.</summary>
    public Font For(bool isBold)
    {
        if (isBold) return bold;
        if (regularAsked) return regular;
        regularAsked = true;
        ownsRegular = TryLoad(RegularFile, codepoints, out regular);
        if (ownsRegular) return regular;
        regular = bold;
        log.Write($"A DejaVu Sans face is missing from {Folder}; using the other for all text.");
        return regular;
    }

    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // Cyrillic, for the Russian table.
        for (int c = 0x0400; c < 0x0460; c++) list.Add(c);
        list.AddRange(Extra);
        return list.ToArray();
    }

    static bool TryLoad(string file, int[] codepoints, out Font font) => TryUpload(Rasterise(file, codepoints), out font);

    static bool TryUpload(RasterFace? face, out Font font)
    {
        font = face?.Upload() ?? default;
        return face != null && Raylib.IsFontValid(font);
    }

    static RasterFace? Rasterise(string file, int[] codepoints) => RasterFace.Of(Path.Combine(Folder, file), AtlasSize, codepoints);

    /// <summary>The bold face rasterised, for a worker to make while the window opens; null when it cannot be read.</summary>
    public static RasterFace? RasteriseBold() => Rasterise(BoldFile, Codepoints());

    public void Dispose()
    {
        if (ownsBold) Raylib.UnloadFont(bold);
        if (ownsRegular) Raylib.UnloadFont(regular);
    }
}
