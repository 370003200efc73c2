/*
 * Starts the web server and the game server, prints where they listen, and then waits until the
 * stop token is cancelled. Both servers live as long as RunAsync does: leaving it disposes them,
 * the game server first. They share one synchronised writer for their output.
 */
using System.CommandLine;
using System.Net;

namespace SkarnVale.Tool;

/// <summary>`serve`: runs the local servers until the process is interrupted or terminated.</summary>
internal sealed class ServeCommand : Command
{
    private readonly Option<string> _site = new("--site")
    {
        Description = "The folder of static files to serve, as written by pack.",
        HelpName = "DIR",
        Required = true,
    };

    private readonly Option<int> _port = new Option<int>("--port")
    {
        Description = "The web server's port; 0 takes a free one.",
        DefaultValueFactory = _ => 48100,
    }.InRange(0, IPEndPoint.MaxPort);

    private readonly Option<int> _gamePort = new Option<int>("--game-port")
    {
        Description = "The game server's port; 0 takes a free one.",
        DefaultValueFactory = _ => 48103,
    }.InRange(0, IPEndPoint.MaxPort);

    /// <summary>
    /// Without a default factory the value is 0 when the option is left out, so downloads are not
    /// slowed.
    /// </summary>
    private readonly Option<int> _rate = new Option<int>("--rate")
    {
        Description = "Slows all downloads together to so many kilobytes a second; 0 does not.",
        HelpName = "KB/s",
    }.InRange(0, int.MaxValue);

    public ServeCommand()
        : base("serve", "Runs the local servers, on loopback only.")
    {
        Add(_site);
        Add(_port);
        Add(_gamePort);
        Add(_rate);
        SetAction(RunAsync);
    }

    private async Task RunAsync(ParseResult arguments, CancellationToken stop)
    {
        // Both servers get this writer's WriteLine and may call it from different threads; the
        // wrapper keeps their lines whole.
        var output = TextWriter.Synchronized(arguments.InvocationConfiguration.Output);
        using var web = SiteServer.Start(new SiteServerOptions
        {
            Site = arguments.GetRequiredValue(_site),
            Port = arguments.GetValue(_port),
            KilobytesPerSecond = arguments.GetValue(_rate),
            Routes = new ReportRoutes(output.WriteLine).AddTo,
        });
        using var game = GameServer.Start(arguments.GetValue(_gamePort), output.WriteLine);
        // Printed once both have started, and taken from the servers rather than the options,
        // since port 0 becomes a real port only then.
        output.WriteLine($"Web server listening on {web.Address}");
        output.WriteLine($"Game server listening on {game.EndPoint}");

        // Cancellation is the normal way out. Suppressing its exception lets the method end as a
        // success.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
