using System.Buffers.Binary;
using Com.Tarquell.Framework.Protocol.Msg;
using Google.Protobuf;

namespace SkarnVale.Tool;

/// <summary>The server's end of the framing: envelopes to and from one client. One read and one write at a time.</summary>
internal sealed class FrameStream(Stream stream, CancellationToken stop)
{
    // The length, which counts itself, and the type number.
    private const int HeadSize = 6;
    private const int LargestFrame = 65536;

    /// <exception cref="InvalidDataException">The frame is not an envelope of a possible size.</exception>
    /// <exception cref="IOException">The client has gone, or the envelope does not parse.</exception>
    public async Task<RawMessage> ReadAsync()
    {
        byte[] head = new byte[HeadSize];
        await stream.ReadExactlyAsync(head, stop);
        int length = BinaryPrimitives.ReadInt32LittleEndian(head);
        var type = (MessageType)BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(sizeof(int)));
        if (length is < HeadSize or > LargestFrame || type != MessageType.Envelope)
            throw new InvalidDataException($"A frame of length {length} and type {(int)type} is not an envelope.");

        byte[] body = new byte[length - HeadSize];
        await stream.ReadExactlyAsync(body, stop);
        return RawMessage.Parser.ParseFrom(body);
    }

    public ValueTask WriteAsync(OpCode opcode) => WriteAsync(new RawMessage { Opcode = (int)opcode });

    public ValueTask WriteAsync(MessageType type, IMessage payload) =>
        WriteAsync(new RawMessage { Opcode = (int)OpCode.Send, MessageType = (int)type, MessageBody = payload.ToByteString() });

    public ValueTask WriteAsync(RawMessage envelope)
    {
        byte[] frame = new byte[HeadSize + envelope.CalculateSize()];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(sizeof(int)), (ushort)MessageType.Envelope);
        envelope.WriteTo(frame.AsSpan(HeadSize));
        return stream.WriteAsync(frame, stop);
    }
}
