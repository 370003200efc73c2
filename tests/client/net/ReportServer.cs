using Tarquell;

namespace SkarnVale.Tests.Net;

/// <summary>Takes the client's reports from its creation on.</summary>
internal sealed class ReportServer : IDisposable
{
    private readonly WebServer _web = new(_ => WebReply.Ok());
    private readonly Dictionary<string, int> _taken = [];
    private readonly TestHost _host;

    public ReportServer(TestHost host)
    {
        _host = host;
        ServerLog.ServerSettingUrl = _web.Address + "/report.asp";
    }

    public void Dispose() => _web.Dispose();

    /// <summary>Waits for the next report of the type and gives its JSON.</summary>
    public string Next(string reportType)
    {
        int index = _taken.GetValueOrDefault(reportType);
        _taken[reportType] = index + 1;
        _host.StepUntil(() => All(reportType).Length > index);
        return All(reportType)[index];
    }

    private string[] All(string reportType) =>
        [.. _web.Requests.Where(request => request.Form[0].Value == reportType).Select(request => request.Form[4].Value)];
}
