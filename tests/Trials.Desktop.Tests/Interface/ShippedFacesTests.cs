/*
 * Looks in the running tests' own folder for the font files, licence and icon, then parses each
 * font's character map by hand to prove that the wanted letters have glyphs. MappedCodepoints does
 * the parsing, and any letter it does not return is listed as U+XXXX in the failure.
 */
using System.Buffers.Binary;
using Trials.Desktop.Hosting;
using Trials.Desktop.Interface;

namespace Trials.Desktop.Tests.Interface;

/// <summary>The faces and the icon are copied beside the executable, and the faces hold every letter the game writes.</summary>
public class ShippedFacesTests
{
    static string Shipped(params string[] parts) => Path.Combine([AppContext.BaseDirectory, .. parts]);

    [Fact]
    public void BuildFolder_HoldsFacesLicenceAndIcon()
    {
        foreach (var file in new[] { Shipped(FontSet.FolderName, FontSet.BoldFile), Shipped(FontSet.FolderName, FontSet.RegularFile),
                     Shipped(FontSet.FolderName, "LICENSE.txt"), Shipped(WindowIcon.FileName) })
            Assert.True(File.Exists(file), $"{file} is not in the build");
    }

    // Besides the atlas's letters, the Cyrillic block, for the languages to come.
    [Theory]
    [InlineData(FontSet.BoldFile)]
    [InlineData(FontSet.RegularFile)]
    public void Face_CoversAtlasAndCyrillic(string file)
    {
        var mapped = MappedCodepoints(File.ReadAllBytes(Shipped(FontSet.FolderName, file)));
        var wanted = FontSet.Codepoints().Concat(Enumerable.Range(0x0400, 0x100));
        Assert.Empty(wanted.Where(c => !mapped.Contains(c)).Select(c => $"U+{c:X4}"));
    }

    // The letters of the face's Unicode character map (format 4, the BMP), read from the font's tables.
    static HashSet<int> MappedCodepoints(byte[] font)
    {
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
        uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
        // The table directory starts at byte 12 with 16 bytes a record: the tag comes first and
        // the table's offset in the file 8 bytes in.
        int cmap = Enumerable.Range(0, U16(4)).Select(i => 12 + 16 * i).Where(t => U32(t) == 0x636D6170 /* "cmap" */)
            .Select(t => (int)U32(t + 8)).Single();
        // Platform 3 with encoding 1 is the Windows Unicode BMP map; its offset counts from the
        // start of cmap, not of the file.
        int table = Enumerable.Range(0, U16(cmap + 2)).Select(i => cmap + 4 + 8 * i)
            .Where(r => U16(r) == 3 && U16(r + 2) == 1).Select(r => cmap + (int)U32(r + 4)).First();
        Assert.Equal(4, U16(table));
        int segments = U16(table + 6) / 2;
        // Four parallel arrays of 16-bit values follow one another; the extra 2 skips the padding
        // word after the end codes.
        int ends = table + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        var mapped = new HashSet<int>();
        for (int s = 0; s < segments; s++)
        {
            int end = U16(ends + 2 * s), start = U16(starts + 2 * s), delta = U16(deltas + 2 * s), offsetAt = offsets + 2 * s;
            // 0xFFFF only closes the segment list and is no letter.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // A zero range offset means the glyph is the code plus delta, modulo 65536.
                // Otherwise the offset counts from its own position: for start 0x41 and code 0x43,
                // the glyph is read 4 bytes past the segment's first entry.
                int glyph = U16(offsetAt) == 0 ? (c + delta) & 0xFFFF : U16(offsetAt + U16(offsetAt) + 2 * (c - start));
                if (U16(offsetAt) != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) mapped.Add(c);
            }
        }
        return mapped;
    }
}
