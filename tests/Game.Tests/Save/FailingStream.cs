/*
 * Cuts a write at a chosen byte so that tests can see what a half-written file does. Both Write
 * overloads meet in the span version, which hands the inner stream whatever the budget still
 * covers and then throws.
 */
namespace Game.Tests.Save;

/// <summary>Passes writes through until a byte budget is spent, then fails like a dying disk or process.</summary>
internal sealed class FailingStream(Stream inner, int failAfter) : Stream
{
    private int left = failAfter;

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With 40 bytes left, a 200-byte buffer puts 40 bytes in the inner stream before the
        // IOException, while a buffer of exactly 40 passes.
        var take = Math.Min(left, buffer.Length);
        inner.Write(buffer[..take]);
        left -= take;
        if (take < buffer.Length) throw new IOException("The write was cut off.");
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
