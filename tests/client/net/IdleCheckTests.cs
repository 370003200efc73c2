/*
 * Checks when a connection pings, gives up or cancels because nothing arrives. PassSeconds runs
 * one-second frames, so a limit shows in the first whole second beyond it. ExpectSignals adds
 * frames of zero length before comparing, and those leave the count of seconds unchanged.
 */
using SkarnVale.Engine;
using Tarquell.Net;

namespace SkarnVale.Tests.Net;

public sealed class IdleCheckTests : ConnectionScene
{
    [FreshFact]
    public void AQuietLineIsPingedTwiceAndThenGivenUp()
    {
        var peer = GoOnline();
        PassSeconds(21);
        peer.Expect(Wire.Ping);

        // Anything received starts the count anew.
        peer.Send(Wire.Text("alive"));
        ExpectSignals("alive");

        // The count includes the earlier ping. Since "alive", the line is quiet for 20, 21, 40, 41
        // and 60 seconds: pings go out at 21 and 41, and second 61 brings the timeout.
        foreach (var (seconds, pings) in new[] { (20, 1), (1, 2), (19, 2), (1, 3), (19, 3) })
        {
            PassSeconds(seconds);
            Assert.Equal(pings, Lines("TooLongIdle: Ping Server..."));
        }

        ExpectSignals();
        PassSeconds(1);
        ExpectSignals("timeout");
        Assert.Equal(ConnectState.CLOSED, _connection.State);
        peer.Expect(Wire.Ping);
        peer.Expect(Wire.Ping);
        peer.ExpectEnd();
    }

    [FreshFact]
    public void TheHandshakeHasAFullMinuteWithoutPings()
    {
        Connect();
        // Accept leaves the handshake unanswered, unlike Welcome.
        var peer = _server.Accept();
        peer.Expect(Wire.Connect);

        PassSeconds(60);
        ExpectSignals();
        // The forty lines match the frames from second 21 to second 60, where a verified line
        // would have been pinged.
        Assert.Equal(40, Lines("the socket is un-verified."));

        PassSeconds(1);
        ExpectSignals("timeout");
        peer.ExpectEnd();
    }

    [FreshFact]
    public void APendingConnectIsCancelledAfterTenSeconds()
    {
        using var jammed = Listener.Jammed();
        _connection.Connect("127.0.0.1", jammed.Port);

        PassSeconds(10);
        ExpectSignals();
        Assert.Equal(10, Lines("<SOCKET> Connecting..."));

        PassSeconds(1);
        // The cancelled connect finishes on another thread, so its log line is awaited before the
        // signals are compared.
        AwaitLine("isClosed:True");
        ExpectSignals("timeout");
        Assert.Empty(_host.Messages(LogKind.Error));
    }

    [FreshFact]
    public void AChangeOfTimeZoneMovesTheTickCountButIsNoSilence()
    {
        GoOnline();
        long before = ConnectionBase.GetTickCount();

        _host.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), null, null);
        PassSeconds(2);

        // The tick count follows local time: eight hours are 28,800,000 ms, plus 2,000 for the two
        // seconds. Taken as silence, that jump would have caused a ping or a timeout.
        Assert.Equal(8 * 3_600_000 + 2000, ConnectionBase.GetTickCount() - before);
        ExpectSignals();
        Assert.Equal(0, Lines("SendPing"));
    }

    private void PassSeconds(int seconds) => _host.Step(seconds, frameLength: 1);
}
