using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SkarnVale.Tests.Support;

/// <summary>
/// A scriptable HTTP server on a free loopback port. It speaks on bare sockets, so it sees requests exactly as they were sent
/// and can misbehave in ways that a real server would refuse to. It answers on pool threads, one request a connection.
/// </summary>
internal sealed class WebServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopped = new();
    private readonly ConcurrentQueue<ReceivedRequest> _requests = new();

    /// <param name="answer">Answers every request; null, from it or for it, leaves the request to <see cref="Folder"/>.</param>
    public WebServer(Func<ReceivedRequest, WebReply?>? answer = null)
    {
        Answer = answer;
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Without a trailing slash. After disposal, connections to it are refused.</summary>
    public string Address { get; }

    public Func<ReceivedRequest, WebReply?>? Answer { get; set; }

    /// <summary>Served as static files. Without it, or without the file, the answer is 404.</summary>
    public string? Folder { get; set; }

    /// <summary>Every request so far; each is listed before it is answered.</summary>
    public ReceivedRequest[] Requests => [.. _requests];

    public void Dispose()
    {
        _stopped.Cancel();
        _listener.Dispose();
    }

    private static async Task<ReceivedRequest> ReadAsync(Stream stream, CancellationToken stopped)
    {
        // Latin-1 maps bytes to characters one to one, so the body's length can be counted in characters.
        using var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false, leaveOpen: true);
        string[] start = (await reader.ReadLineAsync(stopped) ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (await reader.ReadLineAsync(stopped) is { Length: > 0 } line && line.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        char[] body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, stopped);
        return new ReceivedRequest(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            var client = await _listener.AcceptTcpClientAsync(_stopped.Token);
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    // A client that hangs up, or the server's disposal, faults this task; nobody needs to know.
    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        var request = await ReadAsync(client.GetStream(), _stopped.Token);
        _requests.Enqueue(request);
        await (Answer?.Invoke(request) ?? FromFolder(request)).WriteAsync(client.GetStream(), _stopped.Token);
    }

    private WebReply FromFolder(ReceivedRequest request) => Folder != null && File.Exists(Folder + request.Path)
        ? WebReply.Ok(File.ReadAllBytes(Folder + request.Path))
        : WebReply.Status(404);
}
