/*
 * Checks how ServerLog's reports leave the client: as forms posted to a web server that the test
 * runs, or as analytics events for the login steps. The report address, role id and switches are
 * static, so each test that uses them starts a TestHost first and then points ServerLog at its own
 * server, directly or through ReportServer. Posts are awaited by stepping the host.
 */
using System.Globalization;
using SkarnVale.Engine;
using SkarnVale.Engine.Native;
using Tarquell;

namespace SkarnVale.Tests.Net;

public sealed class ServerLogTests
{
    [FreshFact]
    public void AReportReachesTheServerAsAFormWithTheRecordsJson()
    {
        var host = TestHost.Start();
        using var server = new WebServer(_ => WebReply.Ok());
        Assert.Equal(BuildSettings.Current.ReportAddress, ServerLog.GetReportUrl());
        ServerLog.ServerSettingUrl = server.Address + "/elsewhere";
        ServerLog.CurrentRoleId = 42;
        CultureInfo.CurrentCulture = new CultureInfo("zh-CN");
        // The record's time is local and the post time is GMT: 14:07:09 becomes 22:07:09 in this
        // zone. The Chinese culture must not change the English day and month names of the post
        // time.
        host.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), null, null);
        (Configuration.osName, Configuration.clientVersion, Configuration.resVersion) = ("Android", "1.2.3", "9.9");

        ServerLog.ErrorLog(ServerLog.TYPE_ERROR, "boot", "a+b&c=坦", null);
        host.StepUntil(() => server.Requests.Length == 1);

        // The second literal supplies the opening quote of the description, since a raw literal on
        // one line cannot end in a quote. Device id and resource version are appended to the
        // caller's text.
        const string Json = """{"create_time":"2026/3/5 22:07:09","role_id":42,"type":"ERROR","module":"boot","description":"""
            + """
              "a+b&c=\u5766 devId:test-device resvs:9.9","remark":null}
              """;
        Assert.Equal("/elsewhere", server.Requests[0].Target);
        // The order of the fields counts as well: ReportServer reads the report type at index 0
        // and the JSON at index 4.
        Assert.Equal(
            [
                ("report_type", "RUNTIME_LOG"), ("platform", "Android"), ("bundle_id", "com.tarquell.skarnvale"),
                ("version", "1.2.3"), ("json_string", Json), ("post_time", "Thu, 05 Mar 2026 14:07:09 GMT"),
            ],
            server.Requests[0].Form);
    }

    /// <summary>
    /// Keys and values are escaped alike. Markup characters stay as they are, control characters
    /// without a short form become four upper-case hex digits, and so does 7F, although it is
    /// ASCII. The emoji becomes its two surrogates, and a backslash is doubled even where the text
    /// already looks like an escape.
    /// </summary>
    [Theory]
    [InlineData("<a href='/x'>&+`~", "<a href='/x'>&+`~")]
    [InlineData("\"\\\b\t\n\f\r", """\"\\\b\t\n\f\r""")]
    [InlineData("\v\0\u007fé😀", @"\u000B\u0000\u007F\u00E9\uD83D\uDE00")]
    [InlineData(@"\u0041\\u002B", @"\\u0041\\\\u002B")]
    public void OnlyPrintableAsciiStandsUnescaped(string text, string escaped) =>
        Assert.Equal($$"""{"{{escaped}}":"{{escaped}}"}""", ReportJson.Of(new Dictionary<string, string> { [text] = text }));

    [FreshFact]
    public void QueuedLogsLeaveOneACallAndEngineLogsOnlyWhenSwitchedOn()
    {
        var host = TestHost.Start();
        using var reports = new ReportServer(host);

        ServerLog.UpdateServerLog();
        // This entry must not turn up as a report: the first RUNTIME_LOG that the server gets is
        // "first".
        ServerLog.PushRunTimeLog("STAT", "collected", "", "");
        ServerLog.PushLog("INFO", "first", "", "");
        ServerLog.PushLog("INFO", "second", "", "");
        // Nothing is sent while the switch is off, so the first ENGINE_LOG to arrive is the tuple
        // below.
        ServerLog.ExecEngineLog(new { state = "off" });
        ServerLog.UpdateServerLog();
        Assert.Contains("first", reports.Next("RUNTIME_LOG"));

        Configuration.ENABLE_NET_LOGING = true;
        // A tuple keeps its values in fields, not properties, so this also checks that fields are
        // serialized.
        ServerLog.ExecEngineLog((7, "a field"));
        Assert.Equal("""{"Item1":7,"Item2":"a field"}""", reports.Next("ENGINE_LOG"));

        ServerLog.UpdateServerLog();
        Assert.Contains("second", reports.Next("RUNTIME_LOG"));
    }

    [FreshFact]
    public void AFailedPostIsLoggedWithoutCausingAnotherReport()
    {
        var host = TestHost.Start();
        using var server = new WebServer(_ => WebReply.Status(500));

        // The first address answers with status 500; the second is no URL at all and fails before
        // any request goes out.
        foreach (string address in new[] { server.Address, "no address" })
        {
            ServerLog.ServerSettingUrl = address;
            host.Await(ServerLog.PosterAsync("RUNTIME_LOG", "{}"));
        }

        // One request for two posts: the failure itself was not reported to the server.
        Assert.Single(server.Requests);
        Assert.Empty(host.Messages(LogKind.Error));
        // The status gives one warning and the malformed address two, in this order. The (?s) lets
        // the pattern run across the line breaks of an exception's text.
        Assert.Collection(
            host.Messages(LogKind.Warning),
            line => Assert.Contains("[CRITICAL]: PosterAsync Error: HTTP 500 Test resultCode:HttpError", line),
            line => Assert.Matches("(?s)PosterAsync Exception: .* url:no address", line),
            line => Assert.Contains("resultCode:InvalidRequest", line));
    }

    [FreshFact]
    public void AFunnelStepIsSentOncePerInstallation()
    {
        var analytics = new RecordingAnalytics();
        TestHost.Start(setup => setup with { Native = new NativeServices { Analytics = analytics } });

        ServerLog.PushLoginLog(ServerLog.TYPE_LOGIN);
        ServerLog.Init();
        ServerLog.PushLoginLog(ServerLog.TYPE_LOGIN);

        // Init sends app_launch on its own account. The second login is held back by the mark that
        // the first one left in LocalData under its own name.
        Assert.Equal(["app_first_open login", "app_first_open app_launch"], analytics.Events);
        Assert.Equal("login", Tarquell.Util.LocalData.LoadString("login", ""));
    }

    private sealed class RecordingAnalytics : IAnalyticsSdk
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Only the category is kept beside the name, and a missing one makes the lookup throw.
        /// </summary>
        public void Track(string name, IReadOnlyDictionary<string, object?> values, DateTimeOffset time, TimeZoneInfo zone) =>
            Events.Add($"{name} {values["category"]}");

        public void Initialize(string appId, string receiverAddress) { }

        public void SetLogging(bool enabled) { }

        public void SetDistinctId(string distinctId) { }

        public void SetSuperProperties(IReadOnlyDictionary<string, object?> properties) { }

        public void Login(string accountId) { }
    }
}
