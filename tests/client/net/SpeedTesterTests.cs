/*
 * Runs SpeedTester against several loopback servers and checks the ping times that it announces
 * through the Sys_SpeedTester event. Each server is a Listener whose peer answers the handshake
 * and then the pings. The clock belongs to the test: it moves on by a chosen delay between ping
 * and pong, or frame by frame, so the expected times are exact. The constructor subscribes before
 * any tester exists, and AwaitResult steps the host until a result has come.
 */
using Com.Tarquell.Skarnvale1.Protocol.Msg;
using SkarnVale.Engine;
using Tarquell.Net;
using Tarquell.Util;

namespace SkarnVale.Tests.Net;

public sealed class SpeedTesterTests : ConnectionScene
{
    private readonly List<VQZ_PingResult> _results = [];

    public SpeedTesterTests() => EventCenter.On("Sys_SpeedTester", e =>
    {
        Assert.True(MainThread.IsCurrent);
        _results.Add((VQZ_PingResult)((ZEvent<object>)e).data);
    });

    [FreshFact]
    public void TheServersRequestIsMeasuredAndListedInFinishingOrder()
    {
        using Listener first = new(), second = new();
        GoOnline().Send(Wire.Frame(Request(2, first.Port, second.Port)));
        ExpectSignals("VQZ_PingList");
        // The measurement uses sockets of its own and goes on after the connection that brought
        // the request has closed.
        _connection.CloseConnection();

        // The largest frame that a test takes, out of step with the receives and closely followed by the answer that counts.
        byte[] largest = Wire.Text(new string('x', 239));
        Assert.Equal(256, largest.Length);
        var early = second.Accept();
        early.Expect(Wire.Connect);
        // What comes before ConnectResponse is passed over: the ping gets no pong, since the next
        // frame read from the client is its own first ping.
        early.Send([.. Wire.Ping, .. largest, .. largest, .. Wire.ConnectResponse]);
        // Times are whole milliseconds, cut off and not rounded: 12.9 becomes 12.
        AnswerPings(early, 0.0129, 0.25);
        var late = first.Welcome();
        AnswerPings(late, 0.029, 0);

        Assert.Equal([$"{second.Port}: 12 250", $"{first.Port}: 29 0"], AwaitResult());
        early.ExpectEnd();
        late.ExpectEnd();
        // Steps past the default limit of forty seconds, which must not announce a second result.
        _host.StepFor(41);
        Assert.Single(_results);
        Assert.Empty(_host.Messages(LogKind.Error));
    }

    [FreshFact]
    public void AFailedServerEndsWithMinusOneAndTheOthersGoOn()
    {
        using Listener refusing = new(listens: false), closing = new(), unframed = new(), garbled = new(), sound = new();
        _ = new SpeedTester(_connection, Request(2, -5, refusing.Port, closing.Port, unframed.Port, garbled.Port, sound.Port));

        var peer = closing.Welcome();
        AnswerPings(peer, 0.005);
        // The second ping has already arrived by now, so the server fails with one time taken:
        // that 5 stays and -1 follows it.
        peer.Close();
        // A length of 257, one more than the largest frame taken.
        unframed.Welcome(Wire.Hex("01010000"));
        // The length is right, but the envelope breaks off inside a varint.
        garbled.Welcome(Wire.Hex("08000000 0100 FFFF"));
        AnswerPings(sound.Welcome(), 0.001, 0.002);

        string[] expected =
        [
            "-5: -1", $"{refusing.Port}: -1", $"{closing.Port}: 5 -1", $"{unframed.Port}: -1", $"{garbled.Port}: -1",
            $"{sound.Port}: 1 2",
        ];
        // Sorted on both sides, because the order in which the servers fail is not fixed.
        Assert.Equal(expected.Order(), AwaitResult().Order());
    }

    [FreshFact]
    public void AtTheTimeLimitSilentServersAreListedInReverseWithTheirWait()
    {
        using Listener mute = new(), stalling = new();
        LocalData.SaveString("LIMIT_PING_TASK_TIME", "15");
        _ = new SpeedTester(_connection, Request(3, mute.Port, stalling.Port));
        // One second passes before the stalling server gets its ping, hence the difference of 1000
        // between the two waits.
        _host.Step(4, frameLength: 0.25);
        stalling.Welcome().Expect(Wire.Ping);

        // At time scale 0 these 100 seconds do not count towards the limit, but they do count in
        // the waits listed.
        Clock.TimeScale = 0;
        _host.Step(100, frameLength: 1);
        Clock.TimeScale = 1;
        // 1 + 13.75 seconds is just short of the limit of 15; the single step after it reaches the
        // limit. With the 100 seconds that makes 115 for the mute server and 114 for the ping.
        _host.Step(55, frameLength: 0.25);
        Assert.Empty(_results);
        _host.Step(1, frameLength: 0.25);

        Assert.Equal([$"{stalling.Port}: 114000", $"{mute.Port}: 115000"], AwaitResult());
        Assert.Contains("SpeedTester Timeout.", _host.LogText);
    }

    [FreshFact]
    public void WithoutAUsableSettingTheLimitIsFortySeconds()
    {
        foreach (string setting in new[] { "", "0", "-3", "soon" })
        {
            _results.Clear();
            LocalData.SaveString("LIMIT_PING_TASK_TIME", setting);
            _ = new SpeedTester(_connection, Request(1));
            // Of the two testers, this one without a connection, just one result is expected.
            _ = new SpeedTester(null, Request(1));

            // 159 quarter seconds are 39.75, and one more makes 40. Even an empty server list is
            // announced only then.
            _host.Step(159, frameLength: 0.25);
            Assert.Empty(_results);
            _host.Step(1, frameLength: 0.25);
            Assert.Empty(Assert.Single(_results).ResultList);
        }
    }

    [FreshFact]
    public void AReceiveLeavesItsBytesInTheResponseBufferForTheCallerToCut()
    {
        using Listener server = new();
        var socket = new TesterSocket(new VQZ_PingList.Types.server_info { IpAddress = "127.0.0.1", Port = server.Port });
        using var receives = new System.Collections.Concurrent.BlockingCollection<string>();
        void Receive(TesterSocket socket) => socket.BeginReceive((socket, count) =>
        {
            receives.Add($"{count}: {Convert.ToHexString(socket.ResponseBuffer.ToArray())}");
            if (count > 0)
                Receive(socket);
        });

        socket.Connect(Receive);
        var peer = server.Accept();
        peer.Send(Wire.Pong[..3]);
        // Taking the first receive before sending the rest keeps the two sends from merging into
        // one.
        Assert.True(receives.TryTake(out var first, Peer.Patience));
        peer.Send(Wire.Pong[3..]);
        Assert.True(receives.TryTake(out var second, Peer.Patience));
        // The count is that of the latest receive, while the buffer holds everything so far.
        Assert.Equal(["3: 080000", "5: 0800000001000844"], [first, second]);

        Assert.True(socket.TryCutFrame(out var body));
        // The body is handed out without its length field, but still with the type.
        Assert.Equal("01000844", Convert.ToHexString(body));
        Assert.False(socket.TryCutFrame(out _));
        socket.Close();
    }

    private static VQZ_PingList Request(int pingCount, params int[] ports) => new()
    {
        PingCount = pingCount,
        ServerList = { ports.Select(port => new VQZ_PingList.Types.server_info { IpAddress = "127.0.0.1", Port = port }) },
    };

    /// <summary>Answers each ping after so many seconds, and waits until the last time has been taken.</summary>
    private void AnswerPings(Peer peer, params double[] delays)
    {
        foreach (double delay in delays)
        {
            peer.Expect(Wire.Ping);
            // The clock moves while the client waits for its pong, so the delay is exactly what it
            // measures.
            _host.Time.Advance(delay);
            peer.Send(Wire.Pong);
        }

        // Once it has the pong, the client sends its next ping or closes, and either counts as
        // news. Returning earlier would let the test move the clock or close the peer before the
        // time was taken.
        _host.StepUntil(() => peer.HasNews);
    }

    private string[] AwaitResult()
    {
        _host.StepUntil(() => _results.Count > 0);
        return [.. _results.Single().ResultList.Select(r => $"{r.Port}: {string.Join(' ', r.PingList.Select(p => p.PingTime))}")];
    }
}
