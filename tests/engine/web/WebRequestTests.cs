/*
 * Sends real requests through WebRequest to servers on the local machine and checks both what
 * arrives there and what the request reports back. WebServer answers by a function from request to
 * reply and keeps what it received in Requests; the certificate test builds its own TLS listener
 * instead. Send runs the host until the request is done and returns the same request, so that its
 * Result, Text and Error can be read. Network trouble ends up in Result, while a malformed request
 * also throws.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using SkarnVale.Engine;
using SkarnVale.Engine.Web;
using WebRequest = SkarnVale.Engine.Web.WebRequest;

namespace SkarnVale.Tests.Engine.Web;

public class WebRequestTests
{
    [FreshFact]
    public void The_address_arrives_as_it_was_escaped_and_cannot_split_the_request()
    {
        var host = TestHost.Start();
        using var server = new WebServer(_ => WebReply.Ok());
        (string Given, string Received)[] cases =
        [
            ("/a//b?k=a%20b%2Ac%2fd%7e&", "/a//b?k=a%20b%2Ac%2fd%7e&"),
            ("", "/"),
            ("?k=1", "/?k=1"),
            ("/a b\r\nX: é#fragment", "/a%20b%0d%0aX:%20%c3%a9"),
        ];

        foreach (var (given, _) in cases)
            host.Await(WebRequest.Get(server.Address + given).SendAsync());

        Assert.Equal(cases.Select(pair => pair.Received), server.Requests.Select(request => request.Target));
    }

    [FreshFact]
    public void Bodies_and_headers_travel_both_ways()
    {
        var host = TestHost.Start();
        // The relative Location turns /moved into /here, which adds a fourth request. The other
        // replies start with a byte order mark that must not show up in Text.
        using var server = new WebServer(request => request.Path == "/moved"
            ? WebReply.Status(302) with { Headers = [("Location", "here")] }
            : WebReply.Ok("\uFEFF坦克"));

        var form = Send(host, WebRequest.Post(server.Address, new WebForm().Add("b", "x y&=+é").Add("a", null)));
        Send(host, WebRequest.PostJson(server.Address, """{"名":1}"""));
        var get = WebRequest.Get(server.Address + "/moved");
        get.Headers["Content-Type"] = "text/plain";
        // The request still succeeds, but its Text stays empty.
        get.KeepsBody = false;
        Send(host, get);

        Assert.Equal(
            [
                ("POST", "application/x-www-form-urlencoded", "b=x+y%26%3d%2b%c3%a9&a="),
                ("POST", "application/json", """{"名":1}"""),
                ("GET", "text/plain", ""),
            ],
            server.Requests[..3].Select(request => (request.Method, request.Headers["Content-Type"], request.Body)));
        Assert.Equal((WebResult.Success, 200, null, "坦克"), (form.Result, form.StatusCode, form.Error, form.Text));
        Assert.Equal((WebResult.Success, ""), (get.Result, get.Text));
        Assert.Equal("/here", server.Requests[3].Target);
    }

    [FreshFact]
    public void Failures_show_in_the_result_and_only_a_malformed_request_throws()
    {
        var host = TestHost.Start();
        using var server = new WebServer(request => request.Path == "/busy" ? WebReply.Status(503, "later") : WebReply.HangUp);

        var busy = Send(host, WebRequest.Get(server.Address + "/busy"));
        // An error status still delivers the body, unlike a dropped connection.
        Assert.Equal((WebResult.HttpError, 503, "later"), (busy.Result, busy.StatusCode, busy.Text));
        Assert.Contains("503", busy.Error);
        Assert.Equal(WebResult.NetworkError, Send(host, WebRequest.Get(server.Address)).Result);

        var splitHeader = WebRequest.Get(server.Address);
        splitHeader.Headers["X-Name"] = "a\r\nX-Other: b";
        // A scheme other than HTTP, an address without a host, and a header value that would start
        // a second header line. Result is set even though the call throws.
        foreach (var request in new[] { WebRequest.Get("file:///etc/hostname"), WebRequest.Get("/vscfgs"), splitHeader })
        {
            Assert.ThrowsAny<FormatException>(() => Send(host, request));
            Assert.Equal(WebResult.InvalidRequest, request.Result);
        }
    }

    [FreshFact]
    public void The_time_out_runs_on_real_time_and_covers_the_body()
    {
        var host = TestHost.Start();
        // With game time stopped, only a time-out that counts real time can run down.
        Clock.TimeScale = 0;
        using var server = new WebServer(_ => WebReply.Ok("slow").StallingAt(1));
        var request = WebRequest.Get(server.Address);
        request.Timeout = TimeSpan.FromSeconds(4);

        var sending = request.SendAsync();
        // The request must have arrived first, so that the wait falls on the stalled body and not
        // on the connection.
        host.StepUntil(() => server.Requests.Length == 1);
        host.Step(1, 3.9);
        Assert.Equal(WebResult.Pending, request.Result);
        // 3.9 and 0.2 seconds together pass the limit of 4. The task itself completes normally, as
        // a time-out is a result and not an exception.
        host.Step(1, 0.2);

        Assert.True(sending.IsCompletedSuccessfully);
        Assert.Equal((WebResult.NetworkError, "The request timed out."), (request.Result, request.Error));
    }

    [FreshFact]
    public void A_certificate_that_nobody_vouches_for_is_refused()
    {
        var host = TestHost.Start();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The certificate is valid from yesterday to tomorrow, so its dates give no cause for
        // refusal; it is signed only by itself.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Port 0 lets the system choose a free port, which LocalEndpoint then puts into the
        // address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // If the client accepted the certificate, it would get a proper reply and the test would
        // fail on Success instead of hanging. The task is discarded, so a handshake error on this
        // side does not fail the test.
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            await using var secure = new SslStream(client.GetStream());
            await secure.AuthenticateAsServerAsync(certificate);
            _ = await secure.ReadAsync(new byte[4096]);
            await WebReply.Ok().WriteAsync(secure, default);
        });

        var request = Send(host, WebRequest.Get($"https://{listener.LocalEndpoint}/"));

        Assert.Equal(WebResult.NetworkError, request.Result);
        Assert.Contains("certificate", request.Error);
    }

    /// <summary>
    /// An exception from SendAsync passes through Await to the caller, which the test for malformed
    /// requests relies on.
    /// </summary>
    private static WebRequest Send(TestHost host, WebRequest request)
    {
        host.Await(request.SendAsync());
        return request;
    }
}
