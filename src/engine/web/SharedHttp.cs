using System.Net;

namespace SkarnVale.Engine.Web;

/// <summary>The one connection pool of web requests and downloads. Certificates are checked as the system checks them.</summary>
internal static class SharedHttp
{
    private const int LargestBufferedBody = 64 << 20;

    public static HttpClient Client { get; } = new(CreateHandler())
    {
        // Time-outs are the callers', who measure them on the engine's clock.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestBufferedBody,
    };

    public static string Describe(HttpResponseMessage response) =>
        $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();

    /// <summary>The outer message is often only "an error occurred"; the reason is in the innermost.</summary>
    public static string Describe(Exception failure) =>
        failure.GetBaseException().Message is var reason && failure.Message.Contains(reason, StringComparison.Ordinal)
            ? failure.Message
            : $"{failure.Message} {reason}";

    private static SocketsHttpHandler CreateHandler() => new()
    {
        Proxy = new DirectOnLoopback(HttpClient.DefaultProxy),
        UseCookies = false,
        // Connections are renewed now and then, so that a server that moved is found again.
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    };

    /// <summary>The system's proxy, except for this machine's own servers, which a proxy could not reach.</summary>
    private sealed class DirectOnLoopback(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
