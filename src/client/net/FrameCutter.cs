namespace Tarquell.Net;

/// <summary>Cuts a stream of received bytes into frames. The caller owns the buffer and guards it.</summary>
internal static class FrameCutter
{
    /// <summary>The width of a frame's length field, which counts itself.</summary>
    public const int LengthSize = sizeof(int);

    /// <summary>
    /// Takes the next frame, refilling the buffer from the received bytes as far as it has room. Call it until it answers
    /// null: by then every received byte has been taken in.
    /// </summary>
    /// <inheritdoc cref="Cut"/>
    public static byte[]? Next(ByteBuffer buffer, ref ArraySegment<byte> received)
    {
        byte[]? body;
        while ((body = Cut(buffer)) == null && received.Count > 0)
        {
            int count = Math.Min(received.Count, RoomIn(buffer));
            Append(buffer, received[..count]);
            received = received[count..];
        }

        return body;
    }

    /// <summary>Takes the first frame out of the buffer.</summary>
    /// <returns>The frame without its length field, or null while it is incomplete.</returns>
    /// <exception cref="InvalidDataException">No frame can have this length: the stream has lost its framing.</exception>
    public static byte[]? Cut(ByteBuffer buffer)
    {
        if (buffer.Length < LengthSize)
            return null;

        buffer.Position = 0;
        int length = buffer.ReadInt();
        if (length < LengthSize || length > buffer.Buffer.Length)
            throw new InvalidDataException(FormattableString.Invariant($"Invalid frame length: {length}"));
        if (length > buffer.Length)
            return null;

        byte[] body = buffer.Buffer[LengthSize..length];
        buffer.DeleteBytes(0, length);
        return body;
    }

    /// <summary>At least one byte once the whole frames have been cut, since what is left is less than a frame.</summary>
    public static int RoomIn(ByteBuffer buffer) => buffer.Buffer.Length - buffer.Length;

    public static void Append(ByteBuffer buffer, ArraySegment<byte> bytes)
    {
        // The buffer takes a count of 0 for "the rest of the array".
        if (bytes.Count == 0)
            return;

        buffer.Position = buffer.Length;
        buffer.Write(bytes.Array!, bytes.Offset, bytes.Count);
        buffer.Position = 0;
    }
}
