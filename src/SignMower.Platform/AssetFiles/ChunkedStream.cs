/*
 * Presents ranges of one array as a forward-only, read-only stream; both Read overloads advance
 * one shared cursor through the ranges in list order.
 */
namespace SignMower.Platform.AssetFiles;

/// <summary>Reads pieces of one byte array end to end, as one stream, without copying them together.</summary>
internal sealed class ChunkedStream(byte[] data, IReadOnlyList<(int At, int Length)> parts) : Stream
{
    private int part, offset;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int read = 0;
        while (read < buffer.Length && part < parts.Count)
        {
            var (at, length) = parts[part];
            // Limited by both the room left and the range's remainder: with ranges of 5 and 4
            // bytes, a 7-byte read copies 5, then 2, leaving offset at 2.
            int n = Math.Min(buffer.Length - read, length - offset);
            data.AsSpan(at + offset, n).CopyTo(buffer[read..]);
            read += n;
            offset += n;
            // An empty range copies nothing yet still matches here, so the loop cannot stall on
            // it.
            if (offset == length)
            {
                part++;
                offset = 0;
            }
        }
        // Less than the buffer's length only once the ranges run out; later reads give 0, the end
        // of the stream.
        return read;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
