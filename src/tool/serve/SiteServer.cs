using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace SkarnVale.Tool;

/// <summary>Serves a site's files on loopback, as any static web server would. Usable from any thread.</summary>
internal sealed class SiteServer : IDisposable
{
    private static readonly TimeSpan s_graceAtStop = TimeSpan.FromSeconds(1);

    private readonly PhysicalFileProvider _files;
    private readonly WebApplication _app;
    private bool _stopped;

    private SiteServer(SiteServerOptions options)
    {
        _files = new PhysicalFileProvider(Path.GetFullPath(options.Site));
        _app = CreateApplication(options.Port);
        options.Routes?.Invoke(_app);
        if (options.KilobytesPerSecond > 0)
            _app.Use(new Throttle(options.KilobytesPerSecond * 1024L).SlowDown);
        _app.UseStaticFiles(new StaticFileOptions { FileProvider = _files, ServeUnknownFileTypes = true });
    }

    /// <summary>Where it really listens, such as "http://127.0.0.1:48100".</summary>
    public string Address => _app.Urls.Single();

    /// <summary>Returns once the server is listening.</summary>
    /// <exception cref="IOException">The site does not exist, or the port cannot be used.</exception>
    public static SiteServer Start(SiteServerOptions options)
    {
        if (!Directory.Exists(options.Site))
            throw new DirectoryNotFoundException($"{options.Site}: there is no such folder.");

        var server = new SiteServer(options);
        try
        {
            Finish(() => server._app.StartAsync());
            return server;
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            server.Dispose();
            throw new IOException($"Cannot listen on port {options.Port}: {e.GetBaseException().Message}.", e);
        }
    }

    /// <summary>Stops listening, gives running transfers a moment to end, and cuts the rest off.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _stopped, true))
            return;

        Finish(async () =>
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
        });
        _files.Dispose();
    }

    // The empty builder reads no settings from the environment, so nothing can move the server off loopback.
    private static WebApplication CreateApplication(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = s_graceAtStop);
        return builder.Build();
    }

    // On the pool, because the calling thread may be one that continuations would be posted back to.
    private static void Finish(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves the process's signals to whoever owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
