using System.Collections.Concurrent;
using System.Globalization;
using SkarnVale.Engine;
using SkarnVale.Engine.Web;

namespace Tarquell;

/// <summary>
/// The channel to the report server, and the first-open funnel. A report is posted once; one that fails is logged and lost.
/// Main thread only, except for <see cref="PushLog"/>.
/// </summary>
public static partial class ServerLog
{
    public const string REPORT_TYPE_RUNTIME_LOG = "RUNTIME_LOG";
    public const string REPORT_TYPE_NET_FAILED = "NETWORK_FAILED";
    public const string REPORT_TYPE_ENGINE_LOG = "ENGINE_LOG";

    public const string TYPE_INFO = "INFO";
    public const string TYPE_STAT = "STAT";
    public const string TYPE_BATTLE_STAT = "BATTLE_STAT";
    public const string TYPE_WRONG = "WRONG";
    public const string TYPE_ERROR = "ERROR";
    public const string TYPE_EXCEPTION = "EXCEPTION";
    public const string TYPE_LOG = "LOG";
    public const string TYPE_IAP_REQUEST = "IAP_REQUEST";
    public const string TYPE_IAP_FINISHED = "IAP_FINISHED";
    public const string TYPE_IAP_FAIL = "IAP_FAIL";
    public const string TYPE_IAP_CANCEL = "IAP_CANCEL";

    private static readonly ConcurrentQueue<LogInfo> _logs = new();
    private static readonly List<LogInfo> _serverLogs = [];

    public static string DEFAULT_REPORT_URL => BuildSettings.Current.ReportAddress;

    /// <summary>Replaces the build's address unless it is empty.</summary>
    public static string? ServerSettingUrl { get; set; } = "";

    public static int CurrentRoleId { get; set; }

    public static string GetReportUrl() => string.IsNullOrEmpty(ServerSettingUrl) ? DEFAULT_REPORT_URL : ServerSettingUrl;

    /// <summary>Queues a runtime log for <see cref="UpdateServerLog"/>. Any thread.</summary>
    public static void PushLog(string strType, string strModule, string? strDescription, string? strRemark) =>
        _logs.Enqueue(new LogInfo(strType, strModule, strDescription, strRemark));

    /// <summary>Posts the oldest queued log. The game logic sets the pace by how often it calls.</summary>
    public static void UpdateServerLog()
    {
        if (_logs.TryDequeue(out var oldest))
            Post(REPORT_TYPE_RUNTIME_LOG, oldest);
    }

    /// <summary>Collects a runtime log that is never posted.</summary>
    public static void PushRunTimeLog(string strType, string strModule, string? strDescription, string? strRemark) =>
        _serverLogs.Add(new LogInfo(strType, strModule, strDescription, strRemark));

    /// <summary>Posts a runtime log at once.</summary>
    public static void ErrorLog(string strType, string strModule, string? strDescription, string? strRemark) =>
        Post(REPORT_TYPE_RUNTIME_LOG, new LogInfo(strType, strModule, strDescription, strRemark));

    /// <summary>Posts the object's public members, if engine logs are switched on.</summary>
    public static void ExecEngineLog(object? logObject)
    {
        if (Configuration.ENABLE_NET_LOGING)
            Post(REPORT_TYPE_ENGINE_LOG, logObject);
    }

    /// <summary>Posts a network failure, unless the game is deactivated, when failures are to be expected.</summary>
    public static void ReportNetworkFailed(
        string serverType, string localIP, int localPort,
        string serverAddress, string remoteIP, int remotePort, string description)
    {
        try
        {
            if (CallHFApi.GetIsGameDeactived())
                return;

            var info = new ConnectionFailedInfo(serverType, localIP, localPort, serverAddress, remoteIP, remotePort, description);
            Post(REPORT_TYPE_NET_FAILED, info);
        }
        catch (Exception e)
        {
            EDebug.LogError(e.ToString());
        }
    }

    /// <summary>Posts one report. The task need not be awaited, and never fails.</summary>
    public static async Task PosterAsync(string reportType, string jsonStr)
    {
        await MainThread.Switch();
        var form = new WebForm()
            .Add("report_type", reportType)
            .Add("platform", Configuration.osName)
            .Add("bundle_id", App.Identifier)
            .Add("version", Configuration.clientVersion)
            .Add("json_string", jsonStr)
            .Add("post_time", Clock.UtcNow.ToString("R", CultureInfo.InvariantCulture));

        // Critical lines, not errors: an error line would be reported in its turn.
        using var request = WebRequest.Post(GetReportUrl(), form);
        if (await request.SendCatching() is { } raised)
            EDebug.Critical($"PosterAsync Exception: {raised} url:{request.Address}");
        if (request.Result != WebResult.Success)
            EDebug.Critical($"PosterAsync Error: {request.Error} resultCode:{request.Result}");
    }

    private static void Post(string reportType, object? record)
    {
        try
        {
            PosterAsync(reportType, ReportJson.Of(record)).Forget();
        }
        catch (Exception e)
        {
            // An engine log can be any object, also one that has no JSON form.
            EDebug.LogError(e.ToString());
        }
    }
}
