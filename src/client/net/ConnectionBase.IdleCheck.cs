using SkarnVale.Engine;
using Tarquell.Core;

namespace Tarquell.Net;

// The check, once a second, that pings a quiet line and gives up on a dead one.
public abstract partial class ConnectionBase
{
    private const int _timeOutCheckDelay = 1000;
    private const int _timeOut = 60000;
    private const int ConnectTimeOut = 10000;

    /// <summary>The <see cref="GetTickCount"/> of the last sign of life, for log lines.</summary>
    protected long _lastTransferTime;

    // The same moment on the monotonic clock. Silence is measured on this one, since local time jumps with the zone.
    private long _lastTransferUptime;
    private int _wasPingCount;

    // The attempt that the caller still waits to hear of: its socket, or a token if it got none. Main thread only.
    private object? _watched;

    private static long Uptime => (long)Math.Round(Clock.RealTime * 1000);

    /// <summary>Local wall-clock time in milliseconds since the year 1.</summary>
    public static long GetTickCount() => Clock.LocalNow.Ticks / TimeSpan.TicksPerMillisecond;

    public void CheckTimeoutUpdate()
    {
        // A pool thread may have ended the attempt since the frame began.
        if (_state is not (ConnectState.CONNECTING or ConnectState.CONNECTED))
            return;

        long silence = Uptime - Volatile.Read(ref _lastTransferUptime);
        if (silence > _timeOut)
        {
            EDebug.LogWarning("[net.Connection] WARNING: Connection got disconnected!");
            ConnectionTimeout();
        }
        else if ((_wasPingCount == 0 && silence > _timeOut / 3) || (_wasPingCount == 1 && silence > _timeOut * 2 / 3))
        {
            PingServer();
        }
    }

    public void PingServer()
    {
        if (!IsAvailable())
        {
            EDebug.Log("<SOCKET> Connecting...");
        }
        else if (!_socketConnectVerified)
        {
            EDebug.Log("<WRONG> Connection can not PING server, the socket is un-verified.");
        }
        else
        {
            EDebug.Log("[net.Connection] TooLongIdle: Ping Server...");

            // Counted first: the answer may reset the count before the send has returned.
            Interlocked.Increment(ref _wasPingCount);
            SendPing();
        }
    }

    public void UnCheckTimeoutUpdate() =>
        OnMainThread(() => ActionTimerUpdate.RemoveAction(_timeOutCheckDelay, CheckTimeoutUpdate), LoopPhase.PreUpdate);

    /// <summary>Notes a sign of life from the server, so many milliseconds ago.</summary>
    protected void NoteTransfer(int ago = 0)
    {
        _lastTransferTime = GetTickCount() - ago;
        Volatile.Write(ref _lastTransferUptime, Uptime - ago);
        _wasPingCount = 0;
    }

    private void StartWatching(SocketOp socket)
    {
        _watched = socket;
        ActionTimerUpdate.AddAction(_timeOutCheckDelay, CheckTimeoutUpdate);
    }

    private void StopWatching()
    {
        _watched = null;
        UnCheckTimeoutUpdate();
    }
}
