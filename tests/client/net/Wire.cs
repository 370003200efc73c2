/*
 * Builds the frames that a server would send and supplies the registry that maps type numbers to
 * protobuf parsers. Register hands both directions of that mapping to ProtobufMsgTranslate and has
 * to run before anything is translated; Frame uses the same mapping for its envelopes.
 */
using Com.Tarquell.Framework.Protocol.Msg;
using Com.Tarquell.Skarnvale1.Protocol.Msg;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Tarquell.Net;

namespace SkarnVale.Tests.Net;

/// <summary>The registry of the network tests, and frames as the server would write them.</summary>
internal static class Wire
{
    public const ushort TextType = 316;

    /// <summary>
    /// Eight bytes: the length, which counts itself, then type 1 for the envelope, then the opcode
    /// as field 1.
    /// </summary>
    public static readonly byte[] Connect = Hex("08000000 0100 0801");
    public static readonly byte[] ConnectResponse = Hex("08000000 0100 0802");
    public static readonly byte[] Disconnect = Hex("08000000 0100 0804");
    public static readonly byte[] Ping = Hex("08000000 0100 0843");
    public static readonly byte[] Pong = Hex("08000000 0100 0844");

    private static readonly Dictionary<ushort, MessageParser> s_parsers = new()
    {
        [1] = RawMessage.Parser,
        [2] = VQZ_Ping.Parser,
        [3] = VQZ_Pong.Parser,
        [4] = VQZ_PingList.Parser,
        [5] = VQZ_PingResult.Parser,
        [TextType] = StringValue.Parser,
    };

    /// <summary>
    /// Parsing no bytes gives a new, empty message. An unregistered number gives null.
    /// </summary>
    public static void Register() => ProtobufMsgTranslate.Init(type => s_parsers.GetValueOrDefault(type)?.ParseFrom([]), TypeOf);

    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    /// <summary>A message of the game logic's own, in its frame.</summary>
    public static byte[] Text(string text) => Frame(new StringValue { Value = text });

    public static byte[] Frame(IMessage payload)
    {
        var envelope = new RawMessage { Opcode = 33, MessageType = TypeOf(payload), MessageBody = payload.ToByteString() };
        // The 6 stands for four bytes of length and two of type. For the text "a" the envelope has
        // 10 bytes and the frame 16.
        return [.. BitConverter.GetBytes(6 + envelope.CalculateSize()), 1, 0, .. envelope.ToByteArray()];
    }

    /// <summary>
    /// Throws InvalidOperationException for an unregistered message, which the messaging tests rely
    /// on.
    /// </summary>
    private static ushort TypeOf(IMessage message) => s_parsers.Single(pair => pair.Value == message.Descriptor.Parser).Key;
}
