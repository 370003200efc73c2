using System.Text;

namespace SkarnVale.Engine.Web;

/// <summary>One HTTP exchange: set it up, await <see cref="SendAsync"/> once, read the outcome. Main thread only.</summary>
public sealed class WebRequest : IDisposable
{
    private readonly HttpMethod _method;
    private readonly byte[]? _content;
    private readonly CancellationTokenSource _abort = new();
    private bool _sent;

    private WebRequest(HttpMethod method, string address, string? content = null, string? contentType = null)
    {
        _method = method;
        Address = address;
        _content = content == null ? null : Encoding.UTF8.GetBytes(content);
        if (contentType != null)
            Headers["Content-Type"] = contentType;
    }

    /// <summary>Reaches the server escaped exactly as it is here.</summary>
    public string Address { get; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The limit for the whole exchange, in the engine's real time; null waits for ever.</summary>
    public TimeSpan? Timeout { get; set; }

    /// <summary>Set it to false to read the response's body without keeping it.</summary>
    public bool KeepsBody { get; set; } = true;

    public WebResult Result { get; private set; }

    /// <summary>The response's status; 0 when there was no response.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong; null unless something did.</summary>
    public string? Error { get; private set; }

    public byte[] Body { get; private set; } = [];

    /// <summary>The body read as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Utf8Text.WithoutMark(Body).Span);

    public static WebRequest Get(string address) => new(HttpMethod.Get, address);

    public static WebRequest Post(string address, WebForm form) =>
        new(HttpMethod.Post, address, form.Encode(), "application/x-www-form-urlencoded");

    public static WebRequest PostJson(string address, string json) => new(HttpMethod.Post, address, json, "application/json");

    /// <summary>
    /// Sends it and ends, on the main thread, when the exchange has. What the network or the server does wrong is not thrown:
    /// it shows in <see cref="Result"/> and <see cref="Error"/>.
    /// </summary>
    /// <exception cref="FormatException">The address or a header is malformed; the result and the error say so too.</exception>
    public async Task SendAsync()
    {
        if (_sent)
            throw new InvalidOperationException("A request is sent only once.");

        _sent = true;
        var message = CreateMessage();
        double due = Clock.RealTime + (Timeout?.TotalSeconds ?? double.PositiveInfinity);
        bool keepsBody = KeepsBody;
        var exchange = Task.Run(() => ExchangeAsync(message, keepsBody, _abort.Token));

        await Wait.Until(() => exchange.IsCompleted || Clock.RealTime >= due);
        if (exchange.IsCompleted)
        {
            Accept(await exchange);
        }
        else
        {
            _abort.Cancel();
            Accept(new Outcome(WebResult.NetworkError, "The request timed out."));
        }
    }

    /// <summary>Abandons the exchange if it is still under way.</summary>
    public void Dispose() => _abort.Cancel();

    private static async Task<Outcome> ExchangeAsync(HttpRequestMessage message, bool keepsBody, CancellationToken abort)
    {
        try
        {
            var until = keepsBody ? HttpCompletionOption.ResponseContentRead : HttpCompletionOption.ResponseHeadersRead;
            using var response = await SharedHttp.Client.SendAsync(message, until, abort);
            if (!keepsBody)
                await response.Content.CopyToAsync(Stream.Null, abort);

            byte[] body = keepsBody ? await response.Content.ReadAsByteArrayAsync(abort) : [];
            return response.IsSuccessStatusCode
                ? new Outcome(WebResult.Success, null, (int)response.StatusCode, body)
                : new Outcome(WebResult.HttpError, SharedHttp.Describe(response), (int)response.StatusCode, body);
        }
        catch (Exception e)
        {
            string error = abort.IsCancellationRequested ? "The request was abandoned." : SharedHttp.Describe(e);
            return new Outcome(WebResult.NetworkError, error);
        }
    }

    private HttpRequestMessage CreateMessage()
    {
        try
        {
            var message = new HttpRequestMessage(_method, Url.Parse(Address ?? ""));
            if (_content != null)
                message.Content = new ByteArrayContent(_content);
            foreach (var (name, value) in Headers)
                AddHeader(message, name, value);
            return message;
        }
        catch (FormatException e)
        {
            Accept(new Outcome(WebResult.InvalidRequest, e.Message));
            throw;
        }
    }

    private static void AddHeader(HttpRequestMessage message, string name, string value)
    {
        // A header that describes content can only travel on content, so a GET that has one gets an empty body.
        bool isAdded = !value.Any(char.IsControl)
            && (message.Headers.TryAddWithoutValidation(name, value)
                || (message.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value));
        if (!isAdded)
            throw new FormatException($"The header \"{name}\" is malformed.");
    }

    private void Accept(Outcome outcome) =>
        (Result, Error, StatusCode, Body) = (outcome.Result, outcome.Error, outcome.StatusCode, outcome.Body ?? []);

    private sealed record Outcome(WebResult Result, string? Error, int StatusCode = 0, byte[]? Body = null);
}
