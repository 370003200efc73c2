using System.Net;
using System.Net.Sockets;

namespace SkarnVale.Tool;

/// <summary>
/// The least game server that the protocol needs, on loopback: the handshake, pings, one latency test for each client, and an
/// echo of the game logic's own messages. Usable from any thread.
/// </summary>
internal sealed class GameServer : IDisposable
{
    private readonly TcpListener _game;

    // What the latency test measures. It has a port of its own so that its connections are not asked for tests in turn.
    private readonly TcpListener _latencyTarget = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopped = new();

    private GameServer(int port) => _game = new TcpListener(IPAddress.Loopback, port);

    /// <summary>Where it really listens.</summary>
    public IPEndPoint EndPoint => (IPEndPoint)_game.LocalEndpoint;

    /// <summary>Returns once the server is listening.</summary>
    /// <param name="port">0 takes a free one.</param>
    /// <param name="output">Gets a line for what each client does, on pool threads.</param>
    /// <exception cref="IOException">The port cannot be used.</exception>
    public static GameServer Start(int port, Action<string> output)
    {
        var server = new GameServer(port);
        try
        {
            server._game.Start();
            server._latencyTarget.Start();
        }
        catch (SocketException e)
        {
            server.Dispose();
            throw new IOException($"Cannot listen on port {port}: {e.Message}.", e);
        }

        var target = (IPEndPoint)server._latencyTarget.LocalEndpoint;
        _ = Task.Run(() => server.AcceptAsync(server._game, target, output));
        _ = Task.Run(() => server.AcceptAsync(server._latencyTarget, null, _ => { }));
        return server;
    }

    /// <summary>Stops listening and hangs up on every client.</summary>
    public void Dispose()
    {
        _stopped.Cancel();
        _game.Dispose();
        _latencyTarget.Dispose();
    }

    private async Task AcceptAsync(TcpListener listener, IPEndPoint? latencyTarget, Action<string> output)
    {
        while (!_stopped.IsCancellationRequested)
        {
            try
            {
                var socket = await listener.AcceptSocketAsync(_stopped.Token);
                _ = Task.Run(() => ServeAsync(socket, latencyTarget, output));
            }
            catch (SocketException e) when (e.SocketErrorCode is SocketError.ConnectionAborted or SocketError.ConnectionReset)
            {
                // The client gave up before its turn; the next one is as welcome.
            }
        }
    }

    private async Task ServeAsync(Socket socket, IPEndPoint? latencyTarget, Action<string> output)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        socket.NoDelay = true;
        string name = $"Game client {socket.RemoteEndPoint}";
        var client = new FrameStream(stream, _stopped.Token);
        await new GameSession(client, latencyTarget, line => output(OneLine.Of($"{name} {line}"))).RunAsync();
    }
}
