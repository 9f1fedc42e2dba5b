/*
 * Passes writes to an inner stream until a byte budget runs out. The write that exceeds it
 * delivers only the part that fits, reports the stop through the callback and throws;
 * FaultyFileSystem uses that callback to refuse all later calls.
 */
namespace Tavern.Engine.Tests;

/// <summary>A write stream that takes its first bytes and then fails, as a device that lost power in the middle of a write.</summary>
public sealed class TearingStream : Stream
{
    private readonly Stream m_Inner;
    private readonly Action m_Stop;
    /// <summary>
    /// Bytes still accepted; it never drops below zero.
    /// </summary>
    private long m_Left;

    public TearingStream(Stream inner, long bytesBeforeTear, Action stop)
    {
        m_Inner = inner;
        m_Left = bytesBeforeTear;
        m_Stop = stop;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // An exact fit still succeeds. With 20 bytes allowed, a write of 12 leaves 8, and a second
        // write of 12 delivers 8 and throws.
        if (buffer.Length <= m_Left)
        {
            m_Inner.Write(buffer);
            m_Left -= buffer.Length;
            return;
        }
        // The cast cannot overflow, as m_Left is smaller than the buffer's length here.
        m_Inner.Write(buffer[..(int)m_Left]);
        // Pushes the partial data out before failing, so the torn content is there to be read
        // back.
        m_Inner.Flush();
        m_Left = 0;
        m_Stop();
        throw new IOException("stopped during a write");
    }

    public override void WriteByte(byte value) => Write([value]);

    public override void Flush() => m_Inner.Flush();

    protected override void Dispose(bool disposing)
    {
        // This stream owns the inner one and closes it, even after a tear.
        if (disposing) m_Inner.Dispose();
        base.Dispose(disposing);
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
