/*
 * Plays the server against a client connection over a loopback socket and checks the bytes on the
 * wire, the signals raised and the log. The peer's calls block the test thread, while the client's
 * receive thread takes frames in and answers pings by itself; messages for the game wait for a
 * frame to deliver them. A ping sent last therefore serves as a marker: once its answer is read,
 * everything sent before it has been received.
 */
using Com.Tarquell.Skarnvale1.Protocol.Msg;
using Google.Protobuf.WellKnownTypes;
using SkarnVale.Engine;
using Tarquell;
using Tarquell.Net;

namespace SkarnVale.Tests.Net;

public sealed class MessagingTests : ConnectionScene
{
    // With its envelope and head, exactly 65,536 bytes.
    private static readonly string s_largestText = new('x', 65517);

    private (ConnectState, bool Available, bool Online) Standing =>
        (_connection.State, _connection.IsAvailable(), _connection.IsOnline());

    [FreshFact]
    public void AConversationFromHandshakeToLeaveTaking()
    {
        Connect();
        var peer = _server.Accept();
        peer.Expect(Wire.Connect);
        Assert.Equal((ConnectState.CONNECTING, true, false), Standing);

        // The handshake is complete only with ConnectResponse. The text before it raises no signal
        // and the ping before it gets no answer, or the peer would read a pong below where it
        // expects "hi".
        peer.Send([.. Wire.Text("too early"), .. Wire.Ping, .. Wire.ConnectResponse, .. Wire.Text("a"), .. Wire.Text("b")]);
        ExpectSignals("connected", "a", "b");
        Assert.Equal((ConnectState.CONNECTED, true, true), Standing);

        _connection.SendMessage(new StringValue { Value = "hi" });
        // 17 bytes: the length, type 1 for the envelope, opcode 33, message type 316 (BC02 as a
        // varint) and a body of four bytes that holds "hi".
        peer.Expect(Wire.Hex("11000000 0100 0821 18BC02 2204 0A026869"));

        // No frame runs here: the receive thread answers by itself.
        peer.Send([.. Wire.Pong, .. Wire.Frame(new VQZ_Pong()), .. Wire.Ping]);
        peer.Send(Wire.Frame(new VQZ_Ping { Session = 1, PingId = 7 }));
        peer.Expect(Wire.Pong);
        // Type 3 is VQZ_Pong, and 0807 gives back the ping's id 7. The session is not returned.
        peer.Expect(Wire.Hex("0E000000 0100 0821 1803 2202 0807"));

        _connection.DataDebug();
        ExpectSignals("");

        peer.Send([.. Wire.Text("never delivered"), .. Wire.Ping]);
        // The answer shows that the receive thread is past the text, which still waits for a
        // frame. Closing before one runs discards it, so no signal follows.
        peer.Expect(Wire.Pong);
        _connection.SafeCloseConnection();
        peer.Expect(Wire.Disconnect);
        peer.ExpectEnd();
        ExpectSignals();
        Assert.Equal((ConnectState.CLOSED, false, false), Standing);
        Assert.Empty(_host.Messages(LogKind.Error));

        _connection.SendMessage(new StringValue());
        Assert.Contains("Connection cannot send bytes, socket is unusable now.", Assert.Single(_host.Messages(LogKind.Error)));
    }

    [FreshFact]
    public void TheConnectedSignalComesFirstEvenWhenTheAnswerArrivesInMidFrame()
    {
        GoOnline();
        Connect();
        var peer = _server.Accept();
        peer.Expect(Wire.Connect);

        // The signal is now too late for this frame's update phase, whereas the delivery step is still to come.
        MainThread.Post(() =>
        {
            // Waiting for the answer holds up the main thread until both messages are in, so they
            // are ready for this same frame's delivery step.
            peer.Send([.. Wire.ConnectResponse, .. Wire.Text("first"), .. Wire.Ping]);
            peer.Expect(Wire.Pong);
        });
        ExpectSignals("connected", "first");
    }

    [FreshFact]
    public void TheLargestFramePassesBothWaysAndALargerOneIsNotSent()
    {
        var peer = GoOnline();
        byte[] largest = Wire.Text(s_largestText);
        // 65,517 characters take 4 bytes of tag and length as a StringValue, then 9 in the
        // envelope and 6 for frame length and type: 65,536.
        Assert.Equal(65536, largest.Length);

        byte[] stream = [.. Wire.Text("a"), .. largest, .. Wire.Text("b"), .. largest, .. largest, .. Wire.Text("c")];
        // The frame of "a" is 16 bytes long, so the single bytes split all of it and the length
        // field of the large frame after it. The later pieces end at a different place in each
        // large frame.
        foreach (byte[] piece in stream[..20].Chunk(1).Concat(stream[20..].Chunk(9973)))
            peer.Send(piece);
        ExpectSignals("a", s_largestText, "b", s_largestText, s_largestText, "c");

        _connection.SendMessage(new StringValue { Value = s_largestText + "x" });
        _connection.SendMessage(new StringValue { Value = s_largestText });
        // The first frame to arrive is the one that fits, so the refused text, one byte too long,
        // left nothing in the stream.
        Assert.Equal(largest, peer.ReadFrame());
        Assert.Contains("缓冲区溢出", Assert.Single(_host.Messages(LogKind.Error)));

        // The registry does not know this type, so framing throws; the attempt is still in the log.
        _connection.SendMessage(new Int32Value());
        Assert.StartsWith("InvalidOperation", Assert.Single(_host.TakeExceptions()));
        // The type is the third word from the end of a log line. The refused and the failed send
        // are listed too, and lines for bare envelopes are dropped.
        Assert.Equal(
            ["StringValue", "StringValue", "Int32Value"],
            _host.LogText.Split('\n').Where(line => line.Contains("SendMessage: ")).Select(line => line.Split(' ')[^3])
                .Where(type => type != "RawMessage"));
    }

    [FreshFact]
    public void BadBodiesAndThrowingHandlersCostOnlyTheirOwnMessage()
    {
        var peer = GoOnline();
        _connection.SignalMessageArrival.Add((_, message) =>
        {
            if (message is StringValue { Value: "a" })
                throw new TimeoutException();
        });

        // In turn: a frame without a type, one with half a type, an envelope that breaks off
        // inside a varint, and a sound envelope whose payload ends after its first tag. The first
        // two fail as InvalidData, the others in the protobuf parser.
        byte[] bad = Wire.Hex("04000000" + "05000000 01" + "08000000 0100 FFFF" + "0E000000 0100 0821 18BC02 2201 0A");
        peer.Send([.. bad, .. Wire.Text("a"), .. Wire.Text("b")]);

        ExpectSignals("a", "b");
        Assert.Equal(
            ["InvalidData", "InvalidData", "InvalidProtocolBuffer", "InvalidProtocolBuffer", "Timeout"],
            _host.TakeExceptions().Select(line => line.Split("Exception:")[0]));
        Assert.Equal(ConnectState.CONNECTED, _connection.State);
    }

    [FreshFact]
    public void UnknownTypesAreQueuedAsReports()
    {
        using var reports = new ReportServer(_host);
        var peer = GoOnline();

        // E703 is type 999 in the frame's own header; E807 is type 1000 inside an envelope.
        // Neither stops the text behind them.
        peer.Send([.. Wire.Hex("06000000 E703" + "0B000000 0100 0821 18E807"), .. Wire.Text("a")]);
        ExpectSignals("a");

        foreach (int type in new[] { 999, 1000 })
        {
            ServerLog.UpdateServerLog();
            string report = reports.Next("RUNTIME_LOG");
            Assert.Contains("\"type\":\"WRONG\",\"module\":\"ProtobufMsgSerializer\"", report);
            Assert.Contains($"\"description\":\"Unknown VQZ message type: {type} devId:", report);
        }
    }

    [FreshFact]
    public void SendsThatRacePingAnswersAreNeitherLostNorInterleaved()
    {
        const int Count = 2000;
        EDebug.CurrentLogLevels = LogLevel.ERROR | LogLevel.EXCEPT;
        var peer = GoOnline();
        var ids = Enumerable.Range(1, Count).ToArray();
        // Each text has more than 100 characters, while a pong's frame has at most 15 bytes, so
        // length alone tells the two kinds apart.
        string[] texts = [.. ids.Select(id => new string('t', 100 + id % 900) + id)];

        // Reading runs beside the sending, so that full socket buffers cannot bring both ends to a
        // halt. The lookup keeps the order of arrival within each kind, which the assertions
        // compare.
        var reading = Task.Factory.StartNew(
            () => Enumerable.Range(0, 2 * Count).Select(_ => peer.ReadFrame()).ToLookup(frame => frame.Length > 100),
            TaskCreationOptions.LongRunning);
        foreach (int id in ids)
        {
            peer.Send(Wire.Frame(new VQZ_Ping { PingId = id }));
            _connection.SendMessage(new StringValue { Value = texts[id - 1] });
        }

        var frames = _host.Await(reading);
        Assert.Equal(texts.Select(Wire.Text), frames[true]);
        Assert.Equal(ids.Select(id => Wire.Frame(new VQZ_Pong { PingId = id })), frames[false]);
    }
}
