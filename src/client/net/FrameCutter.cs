using System.Buffers.Binary;

namespace Tarquell.Net;

/// <summary>
/// Cuts a stream of received bytes into frames, from a buffer that the caller owns and guards. The connection's frames are
/// handed out where they lie when they arrive whole, and only one that straddles receives is gathered in the buffer; a latency
/// test keeps every received byte in its buffer and cuts from the front of it.
/// </summary>
internal static class FrameCutter
{
    /// <summary>The width of a frame's length field, which counts itself.</summary>
    public const int LengthSize = sizeof(int);

    /// <summary>Takes the next frame. Call it until it answers false: by then every received byte has been taken in.</summary>
    /// <param name="body">The frame without its length field. It does not lie in the buffer.</param>
    /// <exception cref="InvalidDataException">No frame can have this length: the stream has lost its framing.</exception>
    public static bool TryCut(ByteBuffer buffer, scoped ref ArraySegment<byte> received, out ReadOnlySpan<byte> body)
    {
        int capacity = buffer.Buffer.Length;
        bool startsAFrame = buffer.Length == 0 && received.Count >= LengthSize;
        if (startsAFrame && LengthOf(received, capacity) is var length && length <= received.Count)
        {
            body = received[LengthSize..length];
            received = received[length..];
            return true;
        }

        body = default;
        if (!Gather(buffer, ref received, LengthSize) || !Gather(buffer, ref received, LengthOf(buffer.Buffer, capacity)))
            return false;

        body = buffer.Buffer.AsSpan(LengthSize..buffer.Length).ToArray();
        buffer.Clear();
        return true;
    }

    /// <summary>Takes the next whole frame from the front of a buffer that holds every received byte not yet taken.</summary>
    /// <param name="body">The frame without its length field, copied out of the buffer.</param>
    /// <exception cref="InvalidDataException">No frame can have this length: the stream has lost its framing.</exception>
    public static bool TryCutFront(ByteBuffer buffer, out ReadOnlySpan<byte> body)
    {
        body = default;
        buffer.Position = 0;
        if (buffer.Length < LengthSize || LengthOf(buffer.Buffer, buffer.Buffer.Length) is var length && length > buffer.Length)
            return false;

        body = buffer.Buffer.AsSpan(LengthSize..length).ToArray();
        buffer.DeleteBytes(0, length);
        return true;
    }

    /// <summary>Moves received bytes until the buffer holds so many, and tells whether it does.</summary>
    private static bool Gather(ByteBuffer buffer, ref ArraySegment<byte> received, int length)
    {
        int count = Math.Min(length - buffer.Length, received.Count);
        if (count > 0)
        {
            buffer.Position = buffer.Length;
            buffer.Write(received.Array!, received.Offset, count);
            received = received[count..];
        }

        return buffer.Length >= length;
    }

    private static int LengthOf(ReadOnlySpan<byte> frame, int largest)
    {
        int length = BinaryPrimitives.ReadInt32LittleEndian(frame);
        return length >= LengthSize && length <= largest
            ? length
            : throw new InvalidDataException(FormattableString.Invariant($"Invalid frame length: {length}"));
    }
}
