using SkarnVale.Engine;
using SkarnVale.Engine.Web;

namespace Tarquell;

/// <summary>
/// Awaitable HTTP requests, which give null for every failure. A request that is handed back is the caller's to dispose of.
/// Main thread only; the pauses after failures run on game time.
/// </summary>
public static class HttpManager
{
    private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan s_getTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Posts the form and gives the response's body.</summary>
    /// <param name="retry">The number of attempts in all.</param>
    public static async Task<string?> Post(string url, WebForm form, int retry)
    {
        for (int attempt = 0; attempt < retry; attempt++)
        {
            if (attempt > 0)
                await Wait.GameTime(s_pause);

            using var request = WebRequest.Post(url, form);
            if (await request.SendCatching() is { } raised)
                EDebug.LogError($"HttpManager Post Exception: {raised} url:{url}");
            else if (request.Result == WebResult.Success)
                return request.Text;

            EDebug.LogError($"HttpManager Post Error: {request.Error} resultCode:{request.Result}");
        }

        return null;
    }

    /// <param name="retry">The number of attempts in all.</param>
    public static async Task<WebRequest?> PostJson(string url, string jsonData, int retry)
    {
        for (int attempt = 0; attempt < retry; attempt++)
        {
            var request = WebRequest.PostJson(url, jsonData);
            if (await request.SendCatching() is { } raised)
                EDebug.LogError($"HttpManager PostJson Exception: {raised} url:{url}");
            else if (request.Result == WebResult.Success)
                return request;

            request.Dispose();
            await Wait.GameTime(s_pause);
        }

        return null;
    }

    /// <summary>Makes one attempt, and does not keep the response's body. The values are escaped; the keys are not.</summary>
    public static async Task<WebRequest?> Get(string url, IReadOnlyDictionary<string, string?>? parameters = null)
    {
        var request = WebRequest.Get(WithQuery(url, parameters));
        request.Timeout = s_getTimeout;
        request.KeepsBody = false;
        request.Headers["Content-Type"] = "application/x-www-form-urlencoded";

        var raised = await request.SendCatching();
        if (raised == null && request.Result == WebResult.Success)
            return request;

        request.Dispose();
        if (raised == null)
            await Wait.GameTime(s_pause);
        return null;
    }

    /// <summary>Sends the request and gives what that raised, if anything.</summary>
    internal static async Task<Exception?> SendCatching(this WebRequest request)
    {
        try
        {
            await request.SendAsync();
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    // The servers expect exactly this form, the last "&" and the two letter cases included.
    private static string WithQuery(string url, IReadOnlyDictionary<string, string?>? parameters)
    {
        string query = parameters == null ? "" : "?" + string.Concat(parameters.Select(p => $"{p.Key}={Url.Escape(p.Value)}&"));
        return (url + query).Replace("+", "%20").Replace("*", "%2A");
    }
}
