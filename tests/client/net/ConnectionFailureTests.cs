/*
 * Checks how a connection ends, fails to start or is replaced, and which signals that raises.
 * Receiving happens on another thread, while signals reach the handlers when the host runs frames.
 * The tests use that gap: they wait for a pong, a state or a log line without running a frame,
 * then let ExpectSignals run frames and compare all that was heard. ConnectionScene supplies the
 * host, the server, the connection and the record of signals.
 */
using System.Net;
using Google.Protobuf.WellKnownTypes;
using SkarnVale.Engine;
using Tarquell.Net;

namespace SkarnVale.Tests.Net;

public sealed class ConnectionFailureTests : ConnectionScene
{
    [FreshFact]
    public void EachWayOfEndingRaisesExactlyOneSignalAfterWhatCameBefore()
    {
        (Action<Peer> End, string Signal, ConnectState State)[] endings =
        [
            (peer => peer.Close(), "disconnected", ConnectState.CLOSED),
            (peer => peer.Reset(), "error", ConnectState.CLOSED),
            (peer => peer.Send(Wire.Hex("03000000")), "error", ConnectState.ERROR),
            (peer => peer.Send(Wire.Hex("FFFFFFFF")), "error", ConnectState.ERROR),
            (peer => peer.Send(Wire.Hex("01000100")), "error", ConnectState.ERROR),
        ];

        foreach (var (end, signal, state) in endings)
        {
            var peer = GoOnline();
            peer.Send([.. Wire.Text("last words"), .. Wire.Ping]);
            // The pong proves that the receiver has also handled the text before it, though no
            // frame has delivered that yet.
            peer.Expect(Wire.Pong);
            end(peer);
            Assert.True(SpinWait.SpinUntil(() => _connection.State == state, Peer.Patience));

            ExpectSignals("last words", signal);
            Assert.False(_connection.IsOnline() || _connection.IsAvailable());

            // Closing again and running 70 seconds, past the one-minute idle limit, must add no
            // signal and leave the state alone.
            _connection.SafeCloseConnection();
            _host.Step(70, frameLength: 1);
            ExpectSignals();
            Assert.Equal(state, _connection.State);
        }
    }

    [FreshFact]
    public void AResetIsOneErrorWhetherTheSenderOrTheReceiverMeetsIt()
    {
        EDebug.CurrentLogLevels = LogLevel.EXCEPT;
        // Sending and receiving race to discover the reset, so many rounds give both a chance to
        // be first.
        for (int round = 0; round < 100; round++)
        {
            GoOnline().Reset();
            _connection.SendMessage(new StringValue());
            ExpectSignals("error");
        }
    }

    [FreshFact]
    public void AConnectThatCannotSucceedIsASocketError()
    {
        using var refusing = new Listener(listens: false);
        // Nothing listens on the first port, 70000 is above the highest port 65535, and a host
        // name of 300 characters is too long.
        foreach (var (address, port) in new[] { ("127.0.0.1", refusing.Port), ("127.0.0.1", 70000), (new string('h', 300), 1) })
        {
            _connection.Connect(address, port);
            ExpectSignals("error");
            Assert.Equal(ConnectState.ERROR, _connection.State);
        }

        _connection.Dispose();
        Assert.Equal(ConnectState.ABORTED, _connection.State);
        // From ABORTED this call does move the state to CLOSED, whereas the first test shows ERROR
        // surviving it.
        _connection.SafeCloseConnection();
        Assert.Equal(ConnectState.CLOSED, _connection.State);
    }

    [FreshFact]
    public void OnlyAnIPv6AddressThatIsNotLinkLocalIsPreferred()
    {
        // Success also normalises the text, so "2001:db8:0::1" comes back as "2001:db8::1".
        // Link-local and IPv4 addresses give false without an error line.
        Assert.True(ConnectionBase.GetIPV6Address("2001:db8:0::1", out string? address));
        Assert.Equal("2001:db8::1", address);
        Assert.False(ConnectionBase.GetIPV6Address("fe80::1", out _));
        Assert.False(ConnectionBase.GetIPV6Address(IPAddress.Loopback.ToString(), out _));
        Assert.Empty(_host.Messages(LogKind.Error));
    }

    [FreshFact]
    public void AHandlerOfTheEndMayReconnect()
    {
        // These handlers start a new attempt while the end of the old one is still being
        // signalled.
        _connection.SignalDisconnected.Add(_ => Connect());
        _connection.SignalSocketError.Add((_, _) => Connect());
        _connection.SignalTimeout.Add(_ => Connect());

        GoOnline().Close();
        ExpectSignals("disconnected");
        var second = _server.Welcome(Wire.Text("second"));
        ExpectSignals("connected", "second");

        second.Reset();
        ExpectSignals("error");
        _server.Welcome(Wire.Text("third"));
        ExpectSignals("connected", "third");

        // Which also shows that the old sockets have not taken the new one's idle check with them.
        _host.Step(1, frameLength: 61);
        ExpectSignals("timeout");
        _server.Welcome(Wire.Text("fourth"));
        ExpectSignals("connected", "fourth");
    }

    [FreshFact]
    public void AReceiveThatIsUnderWayCannotTouchTheNextAttempt()
    {
        var old = GoOnline();
        _connection.SignalMessageArrival.Add((_, message) =>
        {
            if (message is not StringValue { Value: "move" })
                return;

            // The receive thread stops at the queue, which this handler holds, with a ping and half a frame in hand.
            old.Send([.. Wire.Text("stale"), .. Wire.Ping, .. Wire.Text("half")[..7]]);
            // The first such line was for "move"; the second shows that "stale" has been parsed
            // before Connect replaces the attempt.
            AwaitLine("Got Message <- StringValue", times: 2);
            Connect();
        });
        old.Send(Wire.Text("move"));
        ExpectSignals("move");

        var next = _server.Welcome(Wire.Text("fresh"));
        ExpectSignals("connected", "fresh");
        _connection.CloseConnection();
        // Disconnect must be the next thing to arrive, so the old ping was not answered on the new
        // socket.
        next.Expect(Wire.Disconnect);
    }

    [FreshFact]
    public void NewsOfAnAttemptThatTheCallerHasLeftIsDropped()
    {
        GoOnline().Close();
        // The state changes without a frame, so "disconnected" is still undelivered when Connect
        // makes it obsolete.
        Assert.True(SpinWait.SpinUntil(() => _connection.State == ConnectState.CLOSED, Peer.Patience));

        Connect();
        ExpectSignals();

        _server.Welcome([.. Wire.Text("unheard"), .. Wire.Ping]).Expect(Wire.Pong);
        _connection.CloseConnection();

        // Even "connected" is missing, since the close came before a frame could deliver it.
        ExpectSignals();
    }
}
