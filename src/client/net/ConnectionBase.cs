using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using SkarnVale.Engine;

namespace Tarquell.Net;

/// <summary>
/// One TCP connection to a game server, reusable for attempt after attempt. Call it on the main thread, where all its
/// signals are raised too; the handlers that a subclass overrides run on pool threads.
/// </summary>
public abstract partial class ConnectionBase(uint id) : IDisposable
{
    public const uint CONNECTION_TYPE_PRIMARY = 0;
    public const uint CONNECTION_TYPE_BATTLE = 1;

    public const string SIGNAL_CONNECTED = "Connection.signalConnected";
    public const string SIGNAL_DISCONNECTED = "Connection.signalDisconnected";
    public const string SIGNAL_TIMEOUT = "Connection.signalTimeout";
    public const string SIGNAL_ERROR = "Connection.signalSocketError";
    public const string SIGNAL_MESSAGE_ARRIVAL = "Connection.signalMessageArrival";

    private const int LargestFrame = 65536;

    public readonly Signal<Action<ConnectionBase>> SignalConnected = new(SIGNAL_CONNECTED);
    public readonly Signal<Action<ConnectionBase>> SignalDisconnected = new(SIGNAL_DISCONNECTED);
    public readonly Signal<Action<ConnectionBase>> SignalTimeout = new(SIGNAL_TIMEOUT);
    public readonly Signal<Action<ConnectionBase, string>> SignalSocketError = new(SIGNAL_ERROR);
    public readonly Signal<Action<ConnectionBase, object>> SignalMessageArrival = new(SIGNAL_MESSAGE_ARRIVAL);

    protected readonly ByteBuffer _responseBuffer = new(true, LargestFrame);
    protected readonly ByteBuffer _requestBuffer = new(true, LargestFrame);

    /// <summary>Held from the clearing of <see cref="_requestBuffer"/> to the end of the send.</summary>
    protected readonly Lock _sendLock = new();

    /// <summary>
    /// Guards the state and <see cref="_responseBuffer"/>, and makes a completion's "am I late?" one step with its change.
    /// Nothing is sent, no signal raised and neither of the connection's other locks taken under it.
    /// </summary>
    private protected readonly Lock _stateLock = new();

    protected volatile SocketOp? _socket;
    protected volatile ConnectState _state = ConnectState.NOT_READY;
    protected volatile bool _socketConnectVerified;

    private string _remoteIP = "";
    private string _currentRemoteAddress = "";
    private int _currentRemotePort;

    /// <summary>For the game logic's own use.</summary>
    public static bool NetworkBlocking { get; set; }

    public ConnectState State => _state;

    public uint Id { get; set; } = id;

    public uint GetConnectionType => Id;

    /// <summary>Finds the host's first IPv6 address that is not link-local. Blocks for the lookup.</summary>
    public static bool GetIPV6Address(string host, [NotNullWhen(true)] out string? v6_addr)
    {
        v6_addr = null;
        try
        {
            var addresses = Dns.GetHostAddresses(host);
            if (addresses.Length == 0)
                EDebug.LogError($"域名解析没有得到地址: {host}");
            v6_addr = Array.Find(addresses, a => a is { AddressFamily: AddressFamily.InterNetworkV6, IsIPv6LinkLocal: false })
                ?.ToString();
        }
        catch (SocketException e)
        {
            EDebug.LogError(FormattableString.Invariant($"域名解析失败: {e.Message} 错误码:{e.ErrorCode}"));
        }
        catch (Exception e)
        {
            EDebug.LogError($"域名解析异常: {e.Message}");
        }

        return v6_addr != null;
    }

    /// <summary>Whether the TCP socket is connected.</summary>
    public bool IsAvailable() => _socket is { Connected: true };

    /// <summary>Whether the server has answered the handshake.</summary>
    public bool IsOnline() => _socketConnectVerified;

    /// <summary>Starts an attempt, over IPv6 where the host has it. An earlier attempt ends without a signal.</summary>
    public void Connect(string addr, int port)
    {
        EDebug.Log("InitiateSocket");
        DestroySocket();
        _remoteIP = _currentRemoteAddress = addr;
        _currentRemotePort = port;
        _localIP = "";
        _localPort = 0;

        var family = GetIPV6Address(addr, out string? v6Address) ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        string address = v6Address ?? addr;
        EDebug.Critical($"beginconnect addr:{address} ipType:{family}");

        try
        {
            var socket = new SocketOp(family, CloseHandler, DataHandler, SocketError);
            BeginAttempt(socket);
            socket.BeginConnect(address, port, ConnectHandler);
        }
        catch (SocketException e)
        {
            // The device has no such socket to give.
            FailInNextFrame(e.Message);
        }
    }

    /// <summary>The caller's close, which raises no signal.</summary>
    public virtual void CloseConnection()
    {
        lock (_stateLock)
        {
            _state = ConnectState.CLOSING;
            _socket?.Close();
            ForgetLine();
            _state = ConnectState.CLOSED;
        }

        StopWatching();
    }

    /// <summary>Closes the connection unless it has not begun or is already over.</summary>
    public void SafeCloseConnection()
    {
        if (_state is not (ConnectState.NOT_READY or ConnectState.IDLE or ConnectState.CLOSED or ConnectState.ERROR))
            CloseConnection();
    }

    /// <summary>Drops the socket without a word to the server.</summary>
    public void DestroySocket()
    {
        lock (_stateLock)
        {
            _state = ConnectState.NOT_READY;
            _socket?.Destroy();
            _socket = null;
            ForgetLine();
        }

        StopWatching();
    }

    public void Dispose()
    {
        DestroySocket();
        _state = ConnectState.ABORTED;
    }

    public abstract void SendMessage(IMessage obj);

    public abstract void SendPing();

    /// <param name="withFlush">Has no effect: nothing is held back.</param>
    public void SendBytes(byte[] byteArray, bool withFlush)
    {
        // Read before the test, so that an old socket's answer can never go out on the new one.
        var socket = _socket;
        if (SocketOp.IsCompletionLate)
            return;

        if (socket is { Connected: true })
            socket.SendBytes(byteArray, withFlush);
        else
            EDebug.LogError("Connection cannot send bytes, socket is unusable now.");
    }

    /// <summary>Raises <see cref="SignalMessageArrival"/> at once, on the calling thread.</summary>
    public void MessageArrival(object? msgObject)
    {
        if (msgObject != null)
            SignalMessageArrival.Execute([this, msgObject]);
    }

    /// <summary>The TCP connect has completed. The state stays <see cref="ConnectState.CONNECTING"/> for the handshake.</summary>
    protected virtual void ConnectHandler(IAsyncResult completion)
    {
        SocketOp? socket;
        lock (_stateLock)
        {
            if (SocketOp.IsCompletionLate)
                return;

            NoteTransfer();
            _socketConnectVerified = false;
            socket = _socket;
        }

        socket?.BeginReceive();
    }

    /// <summary>Takes the bytes of one receive, which are valid only during the call.</summary>
    protected abstract void DataHandler(byte[] bytes, int length);

    /// <summary>
    /// Runs the step at once on the main thread, else in the next such phase. A step that comes from a socket is dropped
    /// when the caller has meanwhile closed that attempt, begun another or been told of its end.
    /// </summary>
    private protected void OnMainThread(Action step, LoopPhase phase = LoopPhase.Update)
    {
        var source = SocketOp.Completing;
        MainThread.Run(
            () =>
            {
                if (source == null || source == _watched)
                    step();
            },
            phase);
    }

    private void BeginAttempt(SocketOp socket)
    {
        lock (_stateLock)
        {
            _socket = socket;
            NoteTransfer(ago: _timeOut - ConnectTimeOut);
            _state = ConnectState.CONNECTING;
        }

        StartWatching(socket);
    }

    // Like any failed connect. Told at once, a handler that connects again would recurse until the stack overflows.
    private void FailInNextFrame(string errorDescription)
    {
        object attempt = _watched = new object();
        _state = ConnectState.CONNECTING;
        MainThread.Post(() =>
        {
            if (_watched == attempt)
                SocketError(errorDescription);
        });
    }

    private void ForgetLine()
    {
        _socketConnectVerified = false;
        _wasPingCount = 0;
        _responseBuffer.Clear();
    }
}
