using System.Buffers.Binary;
using Com.Tarquell.Framework.Protocol.Msg;
using Google.Protobuf;

namespace Tarquell.Net;

/// <summary>
/// Turns messages into frames and frame bodies into messages, by the type numbers that the game logic registers with
/// <see cref="Init"/>. It keeps nothing between calls, so several sockets may share one.
/// </summary>
public class ProtobufMsgTranslate
{
    private static Func<ushort, IMessage?> CreateMessage = _ => throw NoRegistry();
    private static Func<IMessage, ushort> GetMsgType = _ => throw NoRegistry();

    /// <summary>Sets the registry, which must cover <see cref="RawMessage"/> too. Both are called on any thread.</summary>
    /// <param name="_CreateMessage">Makes an empty message of a type number; null for an unknown number.</param>
    public static void Init(Func<ushort, IMessage?> _CreateMessage, Func<IMessage, ushort> _GetMsgType)
    {
        CreateMessage = _CreateMessage;
        GetMsgType = _GetMsgType;
    }

    /// <summary>Appends one frame. A message that is not an envelope is put into one.</summary>
    /// <param name="type">The message's type number; 0 asks the registry.</param>
    public void TranslateSendMsg(ByteBuffer requestBuffer, IMessage msg, ushort type)
    {
        int start = requestBuffer.Position;
        requestBuffer.WriteInt(0);

        if (msg is RawMessage)
            Serialize(requestBuffer, msg, type);
        else
            Serialize(requestBuffer, Wrap(msg, type), 0);

        requestBuffer.Position = start;
        requestBuffer.WriteInt(requestBuffer.Length - start);
    }

    /// <summary>Writes the type number and the message's bytes.</summary>
    /// <param name="type">The message's type number; 0 asks the registry.</param>
    public void Serialize(ByteBuffer requestBuffer, IMessage msg, ushort type)
    {
        byte[] bytes = msg.ToByteArray();
        requestBuffer.WriteUInt16(type != 0 ? type : GetMsgType(msg));
        requestBuffer.Write(bytes, 0, bytes.Length);
    }

    /// <summary>Decodes a frame without its length field. An envelope that carries a payload gives way to it.</summary>
    /// <inheritdoc cref="Deserialize"/>
    public IMessage? TranslateReceiveMsg(ReadOnlySpan<byte> byteData)
    {
        var message = Deserialize(byteData, 0);
        return message is RawMessage { Opcode: (int)OpCode.Send or (int)OpCode.Response or (int)OpCode.Publish } envelope
            ? Deserialize(envelope.MessageBody.Span, (uint)envelope.MessageType)
            : message;
    }

    /// <summary>Makes the message of a type number from its bytes; with type 0 the bytes begin with the number.</summary>
    /// <returns>Null for a type that the registry does not know, which is queued as a report.</returns>
    /// <exception cref="InvalidDataException">The bytes are too few to hold a type number.</exception>
    /// <exception cref="InvalidProtocolBufferException">The bytes do not parse.</exception>
    public IMessage? Deserialize(ReadOnlySpan<byte> byteData, uint type)
    {
        if (type == 0)
        {
            type = BinaryPrimitives.TryReadUInt16LittleEndian(byteData, out ushort prefix)
                ? prefix
                : throw new InvalidDataException("The message is too short to hold its type number.");
            byteData = byteData[sizeof(ushort)..];
        }

        if (CreateMessage((ushort)type) is not { } message)
        {
            ServerLog.PushLog(ServerLog.TYPE_WRONG, "ProtobufMsgSerializer", $"Unknown VQZ message type: {type}", "");
            return null;
        }

        MessageFiller.Fill(message, byteData);
        return message;
    }

    private static RawMessage Wrap(IMessage payload, ushort type) => new()
    {
        Opcode = (int)OpCode.Send,
        MessageType = type != 0 ? type : GetMsgType(payload),
        MessageBody = payload.ToByteString(),
    };

    private static InvalidOperationException NoRegistry() => new("ProtobufMsgTranslate.Init has not been called.");
}
