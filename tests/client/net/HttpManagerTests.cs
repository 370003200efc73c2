/*
 * Sends HttpManager's requests to a local WebServer and checks their escaping, attempts, pauses
 * and logging. The server's Answer decides each reply and Requests records what arrived, while the
 * host's stepped frames move time on. Failure reaches the caller as null, so the tests tell its
 * kinds apart by request counts and error lines.
 */
using SkarnVale.Engine;
using SkarnVale.Engine.Web;
using Tarquell;

namespace SkarnVale.Tests.Net;

public sealed class HttpManagerTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();
    private readonly WebServer _server = new(_ => WebReply.Ok("完成 "));

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// In the path and in keys, a plus sign becomes %20, but in values it becomes %2b. Null
    /// parameters add nothing, an empty dictionary still adds "?", a null value gives "none=", and
    /// "&amp;" follows every pair, the last included. Text that looks escaped is escaped again:
    /// "%41" arrives as "%2541".
    /// </summary>
    [FreshFact]
    public void TheQueryReachesTheServerInItsExactEscaping()
    {
        (string Path, Dictionary<string, string?>? Parameters, string Target)[] cases =
        [
            ("/a+b*", null, "/a%20b%2A"),
            ("/u", [], "/u?"),
            ("/u", new() { ["k"] = "a+b", ["k+2"] = "a b*c/d", ["none"] = null }, "/u?k=a%2bb&k%202=a%20b%2Ac%2fd&none=&"),
            ("/u", new() { ["k"] = "坦\n-._~()%41&=#" }, "/u?k=%e5%9d%a6%0a-._~()%2541%26%3d%23&"),
        ];

        foreach (var (path, parameters, target) in cases)
        {
            using var request = _host.Await(HttpManager.Get(_server.Address + path, parameters));

            // The server does send a body, but the request that Get returns has empty text.
            Assert.Equal((200, ""), (request!.StatusCode, request.Text));
            Assert.Equal(target, _server.Requests[^1].Target);
            Assert.Equal("application/x-www-form-urlencoded", _server.Requests[^1].Headers["Content-Type"]);
        }
    }

    [FreshFact]
    public void GetMakesOneAttemptOfThirtySeconds()
    {
        _server.Answer = _ => WebReply.Silence;
        var get = HttpManager.Get(_server.Address);
        // Waiting for the request to arrive first keeps the connection set-up out of the thirty
        // seconds measured below.
        _host.StepUntil(() => _server.Requests.Length == 1);

        _host.StepFor(30.2);
        Assert.False(get.IsCompleted);
        _host.StepFor(0.2);

        Assert.Null(_host.Await(get));
        Assert.Single(_server.Requests);
        // An unusable address also ends in null, and neither failure logs an error.
        Assert.Null(_host.Await(HttpManager.Get("no address")));
        Assert.Empty(_host.Messages(LogKind.Error));
    }

    [FreshFact]
    public void PostPausesBetweenAttemptsButNotAfterTheLast()
    {
        var form = new WebForm().Add("data", "a b");
        // Zero attempts give null without sending, which is why a single request is recorded after
        // the next Post.
        Assert.Null(_host.Await(HttpManager.Post(_server.Address, form, 0)));
        Assert.Equal("完成 ", _host.Await(HttpManager.Post(_server.Address, form, 3)));
        Assert.Equal("data=a+b", Assert.Single(_server.Requests).Body);

        _server.Answer = _ => WebReply.Status(500);
        var post = HttpManager.Post(_server.Address, form, 3);
        // Time is moved on by 0.3 seconds after the first and second failures to get past the
        // pause; the third gets no such step before the await.
        for (int failed = 1; failed < 3; failed++)
        {
            _host.StepUntil(() => _host.Messages(LogKind.Error).Length == failed);
            _host.StepFor(0.3);
        }

        Assert.Null(_host.Await(post));
        // One request came from the successful Post, three from the failing attempts.
        Assert.Equal(1 + 3, _server.Requests.Length);
        const string Line = "HttpManager Post Error: HTTP 500 Test resultCode:HttpError";
        Assert.Equal(3, _host.Messages(LogKind.Error).Count(error => error.Contains(Line)));
    }

    [FreshFact]
    public void PostJsonTriesAgainAndPausesAfterEveryFailure()
    {
        // The first request gets 503 and later ones succeed, so two of the five attempts are
        // enough.
        _server.Answer = _ => _server.Requests.Length == 1 ? WebReply.Status(503) : WebReply.Ok("done");
        // Frames of 0.1 seconds let the pause run out during the await.
        using var request = _host.Await(HttpManager.PostJson(_server.Address, """{"名":1}""", 5), frameLength: 0.1);

        Assert.Equal("done", request!.Text);
        Assert.Equal(2, _server.Requests.Length);
        Assert.Equal("""{"名":1}""", _server.Requests[1].Body);
        Assert.Equal("application/json", _server.Requests[1].Headers["Content-Type"]);
        Assert.Empty(_host.Messages(LogKind.Error));

        var failing = HttpManager.PostJson("no address", "{}", 1);
        // Even the only attempt is followed by a pause: the call is still pending after 0.25
        // seconds.
        _host.StepFor(0.25);
        Assert.False(failing.IsCompleted);
        _host.StepFor(0.05);
        Assert.Null(_host.Await(failing));
        Assert.Contains("HttpManager PostJson Exception: ", Assert.Single(_host.Messages(LogKind.Error)));
    }
}
