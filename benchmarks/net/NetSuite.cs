/*
 * Drives one client connection against a local flood server. It first compares the rate of
 * delivered messages with that of a bare reader, then reconnects the same connection many times
 * and compares memory and threads between two equal runs. Waiting is done by stepping the host
 * until a condition holds. Logging and the message translation are set up before the connection is
 * made.
 */
using System.Diagnostics;
using Com.Tarquell.Framework.Protocol.Msg;
using Google.Protobuf.WellKnownTypes;
using Tarquell.Net;

namespace SkarnVale.Benchmarks;

/// <summary>The game connection, logging as a released game does: its rate, and what reconnecting leaves behind.</summary>
internal sealed class NetSuite : Suite
{
    private const int Reconnects = 1000;

    public override IEnumerable<Row> Run()
    {
        var host = TestHost.Start(setup => setup with { Console = _ => { } });
        EDebug.CurrentLogLevels = LogLevel.ASSERT | LogLevel.ERROR | LogLevel.EXCEPT | LogLevel.CRITICAL;
        // One function creates an empty message for a type number, the other gives the number for
        // a message. Any type other than the envelope's is parsed as BytesValue, which the arrival
        // handler's cast relies on.
        ProtobufMsgTranslate.Init(
            type => type == FloodServer.EnvelopeType ? new RawMessage() : new BytesValue(),
            message => message is RawMessage ? FloodServer.EnvelopeType : FloodServer.PayloadType);

        using var server = new FloodServer();
        using var connection = new ConnectionProto(ConnectionBase.CONNECTION_TYPE_PRIMARY, "bench");
        // The rows are all measured before this returns, so the server and the connection are
        // still open while they are needed.
        return [Delivery(host, server, connection), .. Reconnecting(host, server, connection)];
    }

    private static Row Delivery(TestHost host, FloodServer server, ConnectionProto connection)
    {
        long delivered = 0;
        connection.SignalMessageArrival.Add((_, message) => delivered += ((BytesValue)message).Value.Length);
        Connect(host, server, connection);
        // Connects here, outside the timed work.
        using var bare = new BareReader(server.Port);

        var (measured, baseline) = Measure.Against(
            () =>
            {
                // Must be reset for each flood, because the wait below is for an exact total.
                delivered = 0;
                connection.SendPing();
                host.StepUntil(() => delivered == FloodServer.BytesInFlood);
            },
            bare.ReadFlood);

        return new Row("100-byte messages delivered, against a bare loop", RateOf(measured), RateOf(baseline), Goal.AtLeast(0.5));

        // A flood that takes half a second gives 300,000 / 0.5 = 600,000 messages per second.
        static Quantity RateOf(Cost flood) => Quantity.PerSecond(FloodServer.MessagesInFlood / flood.Seconds);
    }

    private static Row[] Reconnecting(TestHost host, FloodServer server, ConnectionProto connection)
    {
        // The first run lets the pools and the thread pool reach their working size.
        var before = Reconnect(Reconnects);
        // An equal second run: whatever each reconnect left behind would show as growth over the
        // first.
        var after = Reconnect(Reconnects);
        return
        [
            new Row($"memory after {Reconnects:N0} reconnects, against before", after.Memory, before.Memory, Goal.AtMost(1.05)),
            new Row($"threads after {Reconnects:N0} reconnects, against before", after.Threads, before.Threads, Goal.AtMost(1.2)),
        ];

        (Quantity Memory, Quantity Threads) Reconnect(int times)
        {
            for (int i = 0; i < times; i++)
            {
                // Every other attempt replaces a live one.
                if (i % 2 == 0)
                    connection.CloseConnection();
                // Even attempts start from a closed connection; odd ones connect while the
                // previous one is still online.
                Connect(host, server, connection);
            }

            using var process = Process.GetCurrentProcess();
            // The forced collection leaves garbage out of the figure, so it shows what is still
            // referenced.
            return (Quantity.Bytes(GC.GetTotalMemory(forceFullCollection: true)), Quantity.Count(process.Threads.Count));
        }
    }

    private static void Connect(TestHost host, FloodServer server, ConnectionProto connection)
    {
        connection.Connect("127.0.0.1", server.Port);
        host.StepUntil(connection.IsOnline);
        host.Step();
    }
}
