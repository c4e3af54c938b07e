using System.Net;

namespace Zintavo.Session.Network;

/// <summary>
/// Sends a request's body in pieces and tells of each one, so that a slow but steady upload is not taken for a silent
/// server. Without it a large body goes out in one write, which lasts as long as the whole upload.
/// </summary>
sealed class WatchedContent : HttpContent
{
    readonly HttpContent inner;
    readonly Action sent;

    public WatchedContent(HttpContent inner, Action sent)
    {
        (this.inner, this.sent) = (inner, sent);
        foreach (var (name, values) in inner.Headers.NonValidated)
            if (name != "Content-Length") Headers.TryAddWithoutValidation(name, values);
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellation) =>
        inner.CopyToAsync(new Pieces(stream, sent), cancellation);

    protected override bool TryComputeLength(out long length)
    {
        length = inner.Headers.ContentLength ?? -1;
        return length >= 0;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>Writes through to the connection a piece at a time.</summary>
    sealed class Pieces(Stream connection, Action sent) : Stream
    {
        const int PieceSize = 64 * 1024;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellation = default)
        {
            for (var start = 0; start < buffer.Length; start += PieceSize)
            {
                await connection.WriteAsync(buffer[start..Math.Min(start + PieceSize, buffer.Length)], cancellation);
                sent();
            }
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

        public override void Write(byte[] buffer, int offset, int count)
        {
            for (var start = offset; start < offset + count; start += PieceSize)
            {
                connection.Write(buffer, start, Math.Min(PieceSize, offset + count - start));
                sent();
            }
        }

        public override Task FlushAsync(CancellationToken cancellation) => connection.FlushAsync(cancellation);
        public override void Flush() => connection.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
