/*
 * Checks when a lost connection is reported and what the report says. GameLogic supplies the
 * activity figures, ConnectionScene the connection, and ReportServer the JSON that was sent. The
 * cases share one test and depend on their order, because failed_count rises from report to
 * report.
 */
using System.Text.Json.Nodes;
using Tarquell.Net;

namespace SkarnVale.Tests.Net;

public sealed class FailureReportTests : ConnectionScene
{
    [FreshFact]
    public void FailuresAreReportedOnlyLongAfterTheLastActivityOfAnActiveGame()
    {
        using var reports = new ReportServer(_host);
        GameLogic.Install();

        foreach (var (inactiveFor, deactivated) in new[] { (60_000, false), (60_001, true), (60_001, false) })
        {
            (GameLogic.InactiveFor, GameLogic.IsDeactivated) = (inactiveFor, deactivated);
            GoOnline().Close();
            ExpectSignals("disconnected");
        }

        // The first two rounds, at exactly 60,000 and while deactivated, neither send a report nor
        // raise the count, so this is number 1.
        Assert.Equal("1 PRIMARY Connection disconnected.", Summary(reports.Next("NETWORK_FAILED")));

        _connection.Id = ConnectionBase.CONNECTION_TYPE_BATTLE;
        var peer = GoOnline();
        _host.Step(1, frameLength: 61);
        // The local port in the report is the remote port that the peer sees.
        Assert.EndsWith(
            $$"""
            ","connection_type":"WiFi","role_id":0,"failed_count":2,"local_ip":"127.0.0.1","local_port":{{peer.RemotePort}},
            "server_address":"127.0.0.1","server_type":"BATTLE","server_ip":"127.0.0.1","server_port":{{_server.Port}},
            "description":"Connection timeout."}
            """.ReplaceLineEndings(""),
            reports.Next("NETWORK_FAILED"));

        // An Id of 2 is reported as PRIMARY. The jammed port keeps the connect pending until the
        // 11-second frame passes its ten-second limit.
        _connection.Id = 2;
        using var jammed = Listener.Jammed();
        _connection.Connect("127.0.0.1", jammed.Port);
        _host.Step(1, frameLength: 11);
        Assert.Equal("3 PRIMARY Connecting timeout.", Summary(reports.Next("NETWORK_FAILED")));

        GoOnline().Send(Wire.Hex("00000000"));
        Assert.Equal("4 PRIMARY Connection Error: Invalid frame length: 0", Summary(reports.Next("NETWORK_FAILED")));
    }

    private static string Summary(string json)
    {
        var report = JsonNode.Parse(json)!;
        return $"{report["failed_count"]} {report["server_type"]} {report["description"]}";
    }
}
