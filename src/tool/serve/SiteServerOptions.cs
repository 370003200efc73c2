using Microsoft.AspNetCore.Builder;

namespace SkarnVale.Tool;

/// <summary>What a <see cref="SiteServer"/> serves, and how.</summary>
internal sealed record SiteServerOptions
{
    /// <summary>
    /// The folder of static files. It is read at each request, so a release may be published while the server runs.
    /// </summary>
    public required string Site { get; init; }

    /// <summary>0 takes a free port.</summary>
    public int Port { get; init; }

    /// <summary>The pace of all file transfers together; 0 is full speed.</summary>
    public int KilobytesPerSecond { get; init; }

    /// <summary>Adds routes and middleware, which see each request before the static files do.</summary>
    public Action<WebApplication>? Routes { get; init; }
}
