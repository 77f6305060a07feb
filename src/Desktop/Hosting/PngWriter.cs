using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Trials.Desktop.Hosting;

/// <summary>
/// Writes an 8-bit RGBA PNG row by row as the rows come, so that a picture the size of the window is never held
/// whole, neither raw nor compressed.
/// </summary>
sealed class PngWriter : IDisposable
{
    static readonly byte[] Signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
    static readonly uint[] CrcTable = MakeCrcTable();
    const byte RgbaColour = 6, SubFilter = 1;

    readonly Stream file;
    readonly ChunkStream data;
    readonly ZLibStream deflate;
    readonly byte[] filtered;
    readonly int width;

    public PngWriter(Stream file, int width, int height)
    {
        this.file = file;
        this.width = width;
        file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = RgbaColour;
        WriteChunk(file, "IHDR", header);
        data = new ChunkStream(file);
        deflate = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true);
        filtered = new byte[1 + width * 4];
    }

    /// <summary>One row, top first: <c>width</c> pixels of red, green, blue and alpha bytes.</summary>
    public void WriteRow(ReadOnlySpan<byte> rgba)
    {
        // Each byte less the one a pixel before it: what a game's flat colours and gradients compress best as.
        filtered[0] = SubFilter;
        for (int i = 0; i < width * 4; i++) filtered[1 + i] = (byte)(rgba[i] - (i >= 4 ? rgba[i - 4] : 0));
        deflate.Write(filtered);
    }

    /// <summary>Ends the picture; every row must have been written.</summary>
    public void Finish()
    {
        deflate.Dispose();
        data.Flush();
        WriteChunk(file, "IEND", ReadOnlySpan<byte>.Empty);
        file.Flush();
    }

    public void Dispose() => deflate.Dispose();

    static void WriteChunk(Stream to, string kind, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        to.Write(word);
        Span<byte> name = stackalloc byte[4];
        Encoding.ASCII.GetBytes(kind, name);
        to.Write(name);
        to.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, name), body));
        to.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>The compressed picture cut into data chunks of a bounded size as it is written.</summary>
    sealed class ChunkStream(Stream file) : Stream
    {
        readonly byte[] buffer = new byte[1 << 16];
        int used;

        public override void Write(ReadOnlySpan<byte> bytes)
        {
            while (bytes.Length > 0)
            {
                int n = Math.Min(bytes.Length, buffer.Length - used);
                bytes[..n].CopyTo(buffer.AsSpan(used));
                used += n;
                bytes = bytes[n..];
                if (used == buffer.Length) Flush();
            }
        }

        public override void Write(byte[] bytes, int offset, int count) => Write(bytes.AsSpan(offset, count));

        public override void Flush()
        {
            if (used == 0) return;
            WriteChunk(file, "IDAT", buffer.AsSpan(0, used));
            used = 0;
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] bytes, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
