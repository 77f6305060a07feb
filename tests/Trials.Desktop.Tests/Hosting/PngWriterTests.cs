/*
 * Writes random pixels through PngWriter and reads them back with a small decoder of its own,
 * which also checks the signature, the checksums and the row filter. Decode walks the chunks up to
 * IEND, joins and inflates the picture data, then undoes the filter row by row. It takes only the
 * form the writer makes, so a change of pixel format or filter there needs a change here.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Trials.Desktop.Hosting;

namespace Trials.Desktop.Tests.Hosting;

public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    // Noise does not compress: several data chunks, each with its own checksum.
    [InlineData(300, 200)]
    public void WriteRow_EveryRowWritten_ReadsBackAsTheSamePixels(int width, int height)
    {
        // A fixed seed gives the same pixels on each run, so a failure can be repeated.
        var random = new Random(7);
        var rows = Enumerable.Range(0, height).Select(_ =>
        {
            var row = new byte[width * 4];
            random.NextBytes(row);
            return row;
        }).ToArray();
        var file = new MemoryStream();
        using (var png = new PngWriter(file, width, height))
        {
            foreach (var row in rows) png.WriteRow(row);
            png.Finish();
        }

        var (w, h, pixels) = Decode(file.ToArray());
        Assert.Equal((width, height), (w, h));
        for (int y = 0; y < height; y++)
            Assert.True(rows[y].AsSpan().SequenceEqual(pixels[y]), $"row {y} reads back differently");
    }

    // A reader of just what the writer makes: 8-bit RGBA, every row filtered by Sub; it checks each chunk's CRC.
    static (int Width, int Height, byte[][] Rows) Decode(byte[] png)
    {
        Assert.True(png.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), "the PNG signature is missing");
        int pos = 8, width = 0, height = 0;
        var data = new MemoryStream();
        string kind;
        do
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            kind = Encoding.ASCII.GetString(png, pos + 4, 4);
            var body = png.AsSpan(pos + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            // The checksum covers the chunk's kind and body but not its length, hence the start at
            // pos + 4 and the 4 extra bytes.
            Assert.True(Crc32.HashToUInt32(png.AsSpan(pos + 4, 4 + length)) == crc, $"the {kind} chunk's CRC is wrong");
            if (kind == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                Assert.True(body[8] == 8 && body[9] == 6, "the picture is not 8-bit RGBA");
            }
            // The data chunks are pieces of one zlib stream, so they are joined before inflating.
            if (kind == "IDAT") data.Write(body);
            // Length, kind and checksum take 4 bytes each, which makes 12 besides the body.
            pos += 12 + length;
        } while (kind != "IEND");
        Assert.True(pos == png.Length, "bytes follow the end chunk");

        data.Position = 0;
        var raw = new MemoryStream();
        using (var inflate = new ZLibStream(data, CompressionMode.Decompress)) inflate.CopyTo(raw);
        var bytes = raw.ToArray();
        int stride = width * 4;
        // Each row has one filter byte before its pixels: 300 by 200 gives 200 * (1 + 1200) =
        // 240200 bytes.
        Assert.Equal(height * (1 + stride), bytes.Length);
        var rows = new byte[height][];
        for (int y = 0; y < height; y++)
        {
            Assert.True(bytes[y * (1 + stride)] == 1, $"row {y} is not filtered by Sub");
            var row = rows[y] = bytes.AsSpan(y * (1 + stride) + 1, stride).ToArray();
            // Sub stores each byte less the one a pixel (4 bytes) to its left, so the row is
            // restored from left to right, each sum using a byte already restored. The first pixel
            // stands as it is. Sums wrap at 256: 250 + 10 gives 4.
            for (int i = 4; i < stride; i++) row[i] += row[i - 4];
        }
        return (width, height, rows);
    }
}
