/*
 * Checks the layers between messages and bytes without a socket: ProtobufMsgTranslate, which
 * frames and decodes messages, and FrameCutter, which cuts frames out of received pieces. The
 * tests that translate call Wire.Register first, because the translator finds types through that
 * registry. Expected bytes are written in hex, with the length and type low byte first.
 */
using Com.Tarquell.Framework.Protocol.Msg;
using Com.Tarquell.Skarnvale1.Protocol.Msg;
using CsCheck;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using Tarquell.Net;

namespace SkarnVale.Tests.Net;

public sealed class TranslationTests
{
    /// <summary>
    /// Field 21 as a varint with the value 7: the tag A801 is 168, or 21 times 8.
    /// </summary>
    private const string UnknownField = "A801 07";

    [FreshFact]
    public void MessagesAreFramedInAnEnvelopeOneAfterAnother()
    {
        Wire.Register();
        var buffer = new ByteBuffer(true, 64);
        var translator = new ProtobufMsgTranslate();

        (IMessage Message, ushort Type)[] sent =
        [
            (new RawMessage { Opcode = 67 }, 0), (new StringValue { Value = "hi" }, 0),
            (new VQZ_PingTodo(), 6), (new RawMessage(), 9),
        ];
        foreach (var (message, type) in sent)
        {
            // Moves to the end, so that each frame is appended to those before it.
            buffer.Position = buffer.Length;
            translator.TranslateSendMsg(buffer, message, type);
        }

        // Type 0 leaves the number to the registry. A given type is used as it is, so VQZ_PingTodo
        // needs no entry there; it goes into the envelope, or into the frame's header when the
        // message is itself a RawMessage.
        string[] frames =
            ["08000000 0100 0843", "11000000 0100 0821 18BC02 2204 0A026869", "0A000000 0100 0821 1806", "06000000 0900"];
        Assert.Equal(frames.SelectMany(Wire.Hex), buffer.ToArray());
    }

    /// <summary>
    /// A payload's type may stand in the envelope (18BC02), in the first two bytes of its body
    /// (3C01), or in the frame's header with no envelope at all. An envelope inside an envelope is
    /// returned as it is and not opened again. Protobuf equality includes unknown fields, so a
    /// match also shows that they were dropped.
    /// </summary>
    [FreshFact]
    public void APayloadReplacesItsEnvelopeOnceAndLosesUnknownFields()
    {
        Wire.Register();
        var hi = new StringValue { Value = "hi" };
        (string Body, IMessage Expected)[] cases =
        [
            ("0100 0821 18BC02 2204 0A026869", hi),
            ("0100 088101 18BC02 2207 0A026869" + UnknownField, hi),
            ("0100 0842 2206 3C01 0A026869", hi),
            ("3C01 0A026869", hi),
            ("0100 0802" + UnknownField, new RawMessage { Opcode = 2 }),
            ("0100 0821 1801 2202 0821", new RawMessage { Opcode = 33 }),
            ("0100", new RawMessage()),
        ];

        Assert.All(cases, row => Assert.Equal(row.Expected, new ProtobufMsgTranslate().TranslateReceiveMsg(Wire.Hex(row.Body))));
    }

    /// <summary>
    /// Every length here stands for 2,147,483,632: F0FFFF7F as four bytes, F0FFFFFF07 as a varint.
    /// It appears in a frame, in fields of the envelope and inside a payload.
    /// </summary>
    [FreshFact]
    public void LengthsThatAFrameCannotHoldFailItsDecodingWithoutAllocatingForThem()
    {
        Wire.Register();
        var translator = new ProtobufMsgTranslate();
        var buffer = new ByteBuffer(true, 1 << 16);
        Action<byte[]> decode = bytes => translator.TranslateReceiveMsg(bytes);
        (string Bytes, Action<byte[]> Read, System.Type Error)[] cases =
        [
            ("F0FFFF7F 0100", bytes => Cut(buffer, bytes), typeof(InvalidDataException)),
            ("0100 22 F0FFFFFF07", decode, typeof(InvalidProtocolBufferException)),
            ("0100 2A F0FFFFFF07", decode, typeof(InvalidProtocolBufferException)),
            ("0100 3A F0FFFFFF07 08", decode, typeof(InvalidProtocolBufferException)),
            ("0100 62 F0FFFFFF07 0A", decode, typeof(InvalidProtocolBufferException)),
            ("0100 0821 1804 2206 12F0FFFFFF07", decode, typeof(InvalidProtocolBufferException)),
        ];

        Assert.All(cases, row =>
        {
            byte[] bytes = Wire.Hex(row.Bytes);
            // Counts this thread only, and after the hex has been converted, so what is measured
            // is the read and its exception.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Throws(row.Error, () => row.Read(bytes));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);
        });

        static void Cut(ByteBuffer buffer, byte[] received)
        {
            var segment = new ArraySegment<byte>(received);
            FrameCutter.TryCut(buffer, ref segment, out _);
        }
    }

    [Fact]
    public void EveryMessagesOwnParserSkipsUnknownFields()
    {
        static IEnumerable<MessageDescriptor> WithNested(MessageDescriptor type) =>
            [type, .. type.NestedTypes.SelectMany(WithNested)];

        var types = RawMessage.Descriptor.File.MessageTypes.Concat(VQZ_Ping.Descriptor.File.MessageTypes).SelectMany(WithNested);
        // A parser that kept the field would write its three bytes out again.
        Assert.All(types, type => Assert.Empty(type.Parser.ParseFrom(Wire.Hex(UnknownField)).ToByteArray()));
    }

    [Fact]
    public void NoStreamLosesAByteHoweverItIsSplit()
    {
        const int Capacity = 32;
        // A body of 28 bytes and its length field fill the buffer exactly. An empty body is a
        // valid cut too; it is the translator that rejects it for having no type.
        var bodies = Gen.Byte.Array[0, Capacity - 4].Array[1, 12];
        // Receives of 1 to 96 bytes range from part of a length field to several frames at once.
        Gen.Select(bodies, Gen.Int[1, 3 * Capacity].Array[1, 8]).Sample((sent, receiveSizes) =>
        {
            ArraySegment<byte> stream = sent.SelectMany(body => BitConverter.GetBytes(body.Length + 4).Concat(body)).ToArray();
            var buffer = new ByteBuffer(true, Capacity);
            List<byte[]> cut = [];
            for (int turn = 0; stream.Count > 0; turn++)
            {
                var received = stream[..Math.Min(stream.Count, receiveSizes[turn % receiveSizes.Length])];
                stream = stream[received.Count..];
                // The cutter moves the start of the received piece past what it has taken, so the
                // loop runs until the piece is used up. Each body is copied before the next cut
                // works on the same buffer.
                while (FrameCutter.TryCut(buffer, ref received, out var body))
                    cut.Add(body.ToArray());
            }

            Assert.Equal(sent, cut);
        }, iter: 1000, threads: 1);
    }
}
