namespace Trials.Platform.Files;

/// <summary>
/// Reads through to another stream and fails once more than a cap has come through, so that a small file that
/// inflates to gigabytes costs no more memory than a whole one could.
/// </summary>
public sealed class CappedStream(Stream inner, long cap, string what) : Stream
{
    public long Count { get; private set; }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // One byte beyond the cap is enough to tell.
        long room = cap + 1 - Count;
        int got = inner.Read(buffer[..(int)Math.Min(buffer.Length, room)]);
        Count += got;
        if (Count > cap) throw new TooLarge($"{what} is larger than any could be");
        return got;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => Count; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <summary>More came through than the cap.</summary>
    public sealed class TooLarge(string message) : IOException(message);

    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
