/*
 * Paces response bodies to one total rate. SlowDown puts a PacedStream in place of the response
 * body; its writes go to SendAsync, which cuts them into slices and waits for each one's turn.
 * Book hands out the turns from _busyUntil, which all responses share, so two downloads at once
 * each get about half the rate.
 */
using System.Diagnostics;
using Microsoft.AspNetCore.Http;

namespace SkarnVale.Tool;

/// <summary>
/// A slow line that all responses share, so that a person can watch a download on loopback. Usable from any thread.
/// </summary>
internal sealed class Throttle(long bytesPerSecond)
{
    private const int SlicesPerSecond = 100;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Lock _lock = new();
    /// <summary>
    /// The time on _clock at which the last booked turn ends; read and changed only under _lock.
    /// </summary>
    private TimeSpan _busyUntil;

    /// <summary>The middleware: what later steps write reaches the client in small slices, each at its turn.</summary>
    public async Task SlowDown(HttpContext context, RequestDelegate next)
    {
        var client = context.Response.Body;
        context.Response.Body = new PacedStream(this, client);
        try
        {
            await next(context);
        }
        finally
        {
            // Restored even after a failure, so that whatever runs later writes to the real body.
            context.Response.Body = client;
        }
    }

    private async ValueTask SendAsync(ReadOnlyMemory<byte> bytes, Stream client, CancellationToken cancellation)
    {
        while (!bytes.IsEmpty)
        {
            // At 102400 bytes per second a slice is 1024 bytes, or 10 ms. The rate must be at
            // least 100, as an empty slice would never shorten the rest; the site server passes
            // 1024 or more.
            var slice = bytes[..(int)Math.Min(bytes.Length, bytesPerSecond / SlicesPerSecond)];
            // The lock is held only while booking, not while waiting. A cancelled wait does not
            // give its turn back.
            await Task.Delay(Book(slice.Length), cancellation);
            await client.WriteAsync(slice, cancellation);
            bytes = bytes[slice.Length..];
        }
    }

    /// <summary>Takes the line's next free turn, and gives the time until that turn is over.</summary>
    private TimeSpan Book(int byteCount)
    {
        lock (_lock)
        {
            var now = _clock.Elapsed;
            // With 10 ms turns, if the line is busy until 5.000 s and it is 4.995 s, the turn ends
            // at 5.010 s and the wait is 15 ms. If the line fell idle earlier, the turn starts
            // now, so unused time is not saved up for a burst.
            _busyUntil = (_busyUntil > now ? _busyUntil : now) + TimeSpan.FromSeconds((double)byteCount / bytesPerSecond);
            return _busyUntil - now;
        }
    }

    private sealed class PacedStream(Throttle throttle, Stream client) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
            throttle.SendAsync(buffer, client, cancellationToken);

        /// <summary>
        /// Needed because the base class would carry this overload out through the synchronous
        /// Write, which throws here.
        /// </summary>
        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override Task FlushAsync(CancellationToken cancellationToken) => client.FlushAsync(cancellationToken);

        public override void Flush() => client.Flush();

        /// <summary>
        /// Pacing waits asynchronously, so a synchronous write fails rather than slipping past the
        /// pace.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
