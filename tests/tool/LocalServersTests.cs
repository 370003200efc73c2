/*
 * Runs the client's connection, log poster and HTTP helper against real servers started inside the
 * test process, and judges the outcome largely by the lines those servers print. Both servers
 * print into one queue, the game server directly and the site server through its report routes.
 * The inherited scene supplies the connection and the host, which is stepped until an expected
 * line turns up.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using Com.Tarquell.Skarnvale1.Protocol.Msg;
using Google.Protobuf.WellKnownTypes;
using SkarnVale.Tests.Net;
using SkarnVale.Tool;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Tool;

public sealed class LocalServersTests : ConnectionScene
{
    private readonly ConcurrentQueue<string> _printed = new();

    [FreshFact]
    public void TheGameServerPingsMeasuresAndEchoesAndOutlivesABadClient()
    {
        using var game = GameServer.Start(0, _printed.Enqueue);
        using var stranger = new TcpClient("127.0.0.1", game.EndPoint.Port);
        // Read as a little-endian integer, FF FF FF 7F is 2147483647, the length the server must
        // refuse before it goes on to serve the real client below.
        stranger.GetStream().Write(Wire.Hex("FFFFFF7F 0100"));
        AwaitPrinted("dropped: A frame of length 2147483647");

        EventCenter.On("Sys_SpeedTester", e => _connection.SendMessage((VQZ_PingResult)((ZEvent<object>)e).data));
        _connection.Connect("127.0.0.1", game.EndPoint.Port);
        ExpectSignals("connected", "VQZ_PingList");
        AwaitPrinted("answered ping 1");
        AwaitPrinted(" in 0, 0, 0 ms");

        _connection.SendPing();
        _connection.SendMessage(new StringValue { Value = "echo" });
        ExpectSignals("echo");
        Assert.Equal(2, Lines("Got Message <- RawMessage") + Lines("Got Message <- StringValue"));

        _connection.CloseConnection();
        AwaitPrinted(" disconnected");
    }

    [FreshFact]
    public void ReportsAndEventsArePrintedALineEach()
    {
        using var site = new TempFolder();
        var routes = new ReportRoutes(_printed.Enqueue);
        using var web = SiteServer.Start(new() { Site = site.Path, Routes = routes.AddTo });
        ServerLog.ServerSettingUrl = web.Address + "/report.asp";

        // The raw string leaves the escapes to the JSON parser. The line break and the escape
        // character then print as one space each, so the report stays on one line.
        _host.Await(ServerLog.PosterAsync("ENGINE_LOG", """{"text":"\u5766\n\u001B[2J"}"""));
        const string Event = """{"event":"rating","properties":{"stars":5,"by":"me"}}""";
        Assert.NotNull(_host.Await(HttpManager.PostJson(web.Address + "/sync_json", Event, 1)));
        Assert.Null(_host.Await(HttpManager.PostJson(web.Address + "/sync_json", "{", 1), frameLength: 0.1));

        Assert.Equal(
            ["Report ENGINE_LOG from Unknown 4.8.0: {text: 坦  [2J}", "Analytics rating: {stars: 5, by: me}"],
            _printed.SkipLast(1));
        Assert.StartsWith("Refused at /sync_json: ", _printed.Last());
    }

    /// <summary>
    /// A line already in the queue ends the wait at once, so the text must not occur in earlier
    /// output.
    /// </summary>
    private void AwaitPrinted(string text) => _host.StepUntil(() => _printed.Any(line => line.Contains(text)), what: text);
}
