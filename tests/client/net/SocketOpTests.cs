using System.Diagnostics;
using System.Net.Sockets;
using SkarnVale.Engine;
using Tarquell.Net;

namespace SkarnVale.Tests.Net;

public sealed class SocketOpTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();
    private readonly Listener _server = new();
    private int _toldOfHangUp;

    public void Dispose() => _server.Dispose();

    [FreshFact]
    public void ALeaveTakingThatTheServerAnswersByHangingUpClosesQuietlyWhicheverEndIsFirst()
    {
        const int Batches = 60, BatchSize = 50, LongestPause = 400;
        EDebug.CurrentLogLevels = LogLevel.ERROR | LogLevel.EXCEPT;
        int rounds = 0;
        for (int batch = 0; batch < Batches; batch++)
        {
            // Connected ahead, so that a loaded machine spends its time on the closes.
            var lines = new (SocketOp Socket, Peer Peer)[BatchSize];
            for (int i = 0; i < BatchSize; i++)
                lines[i] = Open();
            foreach (var (socket, _) in lines)
            {
                BusyUntil(() => socket.Connected);
                socket.BeginReceive();
            }

            foreach (var (socket, peer) in lines)
            {
                socket.SendBytes(Wire.Disconnect, false);
                using (peer)
                    peer.Expect(Wire.Disconnect);

                // The end of stream takes some tens of microseconds to reach the receive, more on a loaded machine; the
                // spread lets it meet every step of the close.
                Spin(microseconds: rounds++ * 7919 % LongestPause);
                socket.Close();
            }
        }

        string[] errors = _host.Messages(LogKind.Error);
        Assert.True(errors.Length == 0, $"{errors.Length} errors in {rounds} closes, the first: {errors.FirstOrDefault()}");

        // Both orders came: a hang-up that the close overtook says nothing, one that came first is still told.
        Assert.InRange(_toldOfHangUp, 1, rounds - 1);
    }

    private (SocketOp, Peer) Open()
    {
        var socket = new SocketOp(
            AddressFamily.InterNetwork, () => Interlocked.Increment(ref _toldOfHangUp), (_, _) => { }, _ => { });
        socket.BeginConnect("127.0.0.1", _server.Port, _ => { });
        return (socket, _server.Accept());
    }

    // Without the sleeps of a spin wait, which would let the other threads run far ahead.
    private static void BusyUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
            Assert.True(waited.Elapsed < Peer.Patience, "Never connected.");
    }

    private static void Spin(int microseconds)
    {
        long until = Stopwatch.GetTimestamp() + microseconds * Stopwatch.Frequency / 1_000_000;
        while (Stopwatch.GetTimestamp() < until)
            Thread.SpinWait(1);
    }
}
