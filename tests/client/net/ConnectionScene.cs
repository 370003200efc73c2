using System.Text.RegularExpressions;
using Google.Protobuf.WellKnownTypes;
using SkarnVale.Engine;
using Tarquell.Net;

namespace SkarnVale.Tests.Net;

/// <summary>A running engine with a connection, a port to connect to and a record of the signals. For fresh tests.</summary>
public abstract class ConnectionScene : IDisposable
{
    private protected readonly TestHost _host = TestHost.Start();
    private protected readonly Listener _server = new();
    private protected readonly ConnectionProto _connection = new(ConnectionBase.CONNECTION_TYPE_PRIMARY, "main");

    /// <summary>So far: "connected", "disconnected", "timeout", "error", a text's value or a message's type.</summary>
    private protected readonly List<string> _heard = [];

    protected ConnectionScene()
    {
        Wire.Register();
        _connection.SignalConnected.Add(source => Hear(source, "connected"));
        _connection.SignalDisconnected.Add(source => Hear(source, "disconnected"));
        _connection.SignalTimeout.Add(source => Hear(source, "timeout"));
        _connection.SignalSocketError.Add((source, _) => Hear(source, "error"));
        _connection.SignalMessageArrival.Add((source, message) =>
            Hear(source, (message as StringValue)?.Value ?? message.GetType().Name));
    }

    public void Dispose()
    {
        _connection.Dispose();
        _server.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected void Connect() => _connection.Connect("127.0.0.1", _server.Port);

    /// <summary>Connects, makes the handshake and forgets the signals up to there.</summary>
    private protected Peer GoOnline()
    {
        _heard.Clear();
        Connect();
        var peer = _server.Welcome();
        ExpectSignals("connected");
        return peer;
    }

    /// <summary>Runs frames until so many signals have come, and a few more for any that should not. Then forgets them.</summary>
    private protected void ExpectSignals(params string[] expected)
    {
        _host.StepUntil(() => _heard.Count >= expected.Length);
        _host.Step(3, frameLength: 0);
        Assert.Equal(expected, _heard);
        _heard.Clear();
    }

    /// <summary>Waits for another thread to log the text so many times, without running a frame.</summary>
    private protected void AwaitLine(string text, int times = 1) =>
        Assert.True(SpinWait.SpinUntil(() => Lines(text) >= times, Peer.Patience), $"Never logged: {text}");

    private protected int Lines(string text) => Regex.Count(_host.LogText, Regex.Escape(text));

    private void Hear(ConnectionBase source, string what)
    {
        Assert.True(MainThread.IsCurrent);
        Assert.Same(_connection, source);
        _heard.Add(what);
    }
}
