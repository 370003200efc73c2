using SkarnVale.Engine;

namespace Tarquell.Net;

// The changes of state that the caller is told of. Each takes effect on the thread that notices it, so that of two
// threads that notice the same failure only one announces it; the report and the signal follow on the main thread.
public abstract partial class ConnectionBase
{
    private string _localIP = "";
    private int _localPort;
    private volatile bool _isConnectedSignalDue;

    /// <summary>Whether the handshake is answered but the caller not yet told. Messages wait for that.</summary>
    private protected bool IsConnectedSignalDue => _isConnectedSignalDue;

    // CLOSING is the caller's own close, during which the server's hanging up is no news.
    private protected bool HasEnded => _state is ConnectState.CLOSING or ConnectState.CLOSED or ConnectState.ERROR;

    protected void CloseHandler() => ConnectionDisconnected();

    /// <summary>The server has answered the handshake.</summary>
    protected void ConnectionConnected()
    {
        lock (_stateLock)
        {
            if (SocketOp.IsCompletionLate || HasEnded)
                return;

            _isConnectedSignalDue = true;
            _socketConnectVerified = true;
            _state = ConnectState.CONNECTED;
        }

        EDebug.Log("SocketConnected");
        OnMainThread(() =>
        {
            _isConnectedSignalDue = false;
            SignalConnected.Execute([this]);
        });
    }

    /// <summary>The server has closed the connection.</summary>
    protected void ConnectionDisconnected()
    {
        Failure failure;
        bool isNews;
        lock (_stateLock)
        {
            if (SocketOp.IsCompletionLate || _state == ConnectState.CLOSING)
                return;

            failure = Describe("Connection disconnected.");
            isNews = !HasEnded;
            ForgetLine();
            _state = ConnectState.CLOSED;
        }

        Report(failure);
        if (isNews)
            AnnounceEnd(() => SignalDisconnected.Execute([this]));
    }

    /// <summary>The line has been silent for too long. A connect that is still pending is cancelled.</summary>
    protected void ConnectionTimeout()
    {
        Failure failure;
        lock (_stateLock)
        {
            if (HasEnded)
                return;

            failure = Describe(IsAvailable() ? "Connection timeout." : "Connecting timeout.");
            _socket?.Close();
            ForgetLine();
            _state = ConnectState.CLOSED;
        }

        Report(failure);
        AnnounceEnd(() => SignalTimeout.Execute([this]));
    }

    protected void SocketError(string errorDescription)
    {
        EDebug.LogError("SocketError: " + errorDescription);

        Failure failure;
        lock (_stateLock)
        {
            if (SocketOp.IsCompletionLate)
                return;

            failure = Describe("Connection Error: " + errorDescription);
            if (_socket is { Connected: true } socket)
                socket.Close();
            ForgetLine();
            if (HasEnded)
                return;

            _state = ConnectState.ERROR;
        }

        Report(failure);
        AnnounceEnd(() => SignalSocketError.Execute([this, errorDescription]));
    }

    /// <summary>Raises the signal for the messages that have been received and not yet delivered. Main thread.</summary>
    private protected virtual void DeliverReceived()
    {
    }

    private void AnnounceEnd(Action raise)
    {
        // What the server said before the end comes first: a handler that reconnects would otherwise lose it.
        if (!MainThread.IsCurrent)
            OnMainThread(DeliverReceived);

        OnMainThread(() =>
        {
            StopWatching();
            raise();
        });
    }

    private Failure Describe(string description)
    {
        if (_localIP == "")
            _localIP = Feature.GetLocalIP(_socket?.socket);
        if (_localPort == 0)
            _localPort = Feature.GetLocalPort(_socket?.socket);
        return new Failure(_localIP, _localPort, _currentRemoteAddress, _remoteIP, _currentRemotePort, description);
    }

    private void Report(Failure failure)
    {
        if (!IsWorthReporting())
            return;

        string type = Id == CONNECTION_TYPE_BATTLE ? "BATTLE" : "PRIMARY";
        MainThread.Run(() => ServerLog.ReportNetworkFailed(
            type, failure.LocalIP, failure.LocalPort, failure.Address, failure.RemoteIP, failure.Port, failure.Description));
    }

    private static bool IsWorthReporting()
    {
        try
        {
            return CallHFApi.GetTimeStamp() - CallHFApi.GetLastActiveTime() > _timeOut;
        }
        catch (Exception e)
        {
            // A fault in the game logic's services must not cost it the signal.
            EDebug.LogException(e);
            return false;
        }
    }

    /// <summary>A report's facts as they stood at the failure; the next attempt may have begun when it is posted.</summary>
    private sealed record Failure(string LocalIP, int LocalPort, string Address, string RemoteIP, int Port, string Description);
}
