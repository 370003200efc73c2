using System.Text;

namespace SkarnVale.Tests.Support;

/// <summary>What the <see cref="WebServer"/> does with a request. Use <c>with</c> to make a good answer go wrong.</summary>
internal sealed record WebReply(int Code, byte[] Body)
{
    private static readonly Task s_never = new TaskCompletionSource().Task;

    /// <summary>Never answers.</summary>
    public static WebReply Silence { get; } = Status(200) with { After = s_never };

    /// <summary>Closes the connection in the middle of the answer.</summary>
    public static WebReply HangUp { get; } = Ok("cut short") with { SendOnly = 1 };

    public (string Name, string Value)[] Headers { get; init; } = [];

    /// <summary>Nothing is sent until this is over.</summary>
    public Task After { get; init; } = Task.CompletedTask;

    /// <summary>Without a declared length the body ends where the connection does.</summary>
    public bool DeclaresLength { get; init; } = true;

    /// <summary>Sends only so many bytes of the body, and then hangs up unless there is a <see cref="RestAfter"/>.</summary>
    public int? SendOnly { get; init; }

    public Task? RestAfter { get; init; }

    public static WebReply Ok(string text = "") => Ok(Encoding.UTF8.GetBytes(text));

    public static WebReply Ok(byte[] body) => new(200, body);

    public static WebReply Status(int code, string text = "") => new(code, Encoding.UTF8.GetBytes(text));

    /// <summary>Sends so many bytes of the body and then keeps the connection open in silence.</summary>
    public WebReply StallingAt(int bytes) => this with { SendOnly = bytes, RestAfter = s_never };

    public async Task WriteAsync(Stream stream, CancellationToken stopped)
    {
        await After.WaitAsync(stopped);
        string length = DeclaresLength ? $"Content-Length: {Body.Length}\r\n" : "";
        string headers = string.Concat(Headers.Select(header => $"{header.Name}: {header.Value}\r\n"));
        string head = $"HTTP/1.1 {Code} Test\r\nConnection: close\r\n{length}{headers}\r\n";
        await stream.WriteAsync(Encoding.UTF8.GetBytes(head), stopped);

        int first = SendOnly ?? Body.Length;
        await stream.WriteAsync(Body.AsMemory(0, first), stopped);
        if (RestAfter == null)
            return;

        await RestAfter.WaitAsync(stopped);
        await stream.WriteAsync(Body.AsMemory(first), stopped);
    }
}
