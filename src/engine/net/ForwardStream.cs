namespace Tavi.Engine;

/// <summary>A stream that can only be read, once, from front to back.</summary>
internal abstract class ForwardStream : Stream
{
    private long position;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => position; set => throw new NotSupportedException(); }

    public sealed override int Read(byte[] buffer, int offset, int count)
    {
        var read = ReadNext(new ArraySegment<byte>(buffer, offset, count));
        position += read;
        return read;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <summary>Fills as much of the buffer as is at hand, at least a byte; 0 at the end.</summary>
    protected abstract int ReadNext(ArraySegment<byte> buffer);
}
