using System.Net.Sockets;
using SkarnVale.Engine;

namespace Tarquell.Net;

/// <summary>
/// The TCP socket of one connection attempt. The connect and the receives always complete on pool threads; a send blocks
/// its caller.
/// </summary>
public class SocketOp(AddressFamily family, Action closeHandler, Action<byte[], int> dataHandler, Action<string> errorHandler)
{
    public const int BUFFER_SIZE = 4096;

    [ThreadStatic]
    private static SocketOp? t_completing;

    private readonly byte[] receiveBuffer = new byte[BUFFER_SIZE];
    private readonly Lock _sending = new();
    private readonly Lock _releasing = new();
    private volatile Socket? _socket = new(family, SocketType.Stream, ProtocolType.Tcp);
    private Action<IAsyncResult>? _connectHandler;
    private Action? _closeHandler = closeHandler;
    private Action<byte[], int>? _dataHandler = dataHandler;
    private Action<string>? _errorHandler = errorHandler;
    private volatile bool isClosed;
    private volatile bool _streamEnded;
    private bool _sendMetReset;
    private bool _released;

    public Socket? socket => _socket;

    public bool Connected => _socket is { Connected: true };

    /// <summary>The socket whose handler the calling thread is in; always null on the main thread.</summary>
    internal static SocketOp? Completing => t_completing;

    /// <summary>
    /// Whether the calling thread is in a handler of a socket that has been closed or destroyed since. Dropping the
    /// handlers cannot stop one that is already running, so they ask this before they change anything.
    /// </summary>
    internal static bool IsCompletionLate => t_completing is { IsRetired: true };

    private bool IsRetired => isClosed || _socket == null;

    public void BeginConnect(string addr, int port, Action<IAsyncResult> connectHandler)
    {
        _connectHandler = connectHandler;
        OnPool(ConnectAsync(), ConnectHandler);

        // As a task, a bad address or port fails by the same way as a refusal.
        async Task ConnectAsync() => await _socket!.ConnectAsync(addr, port).ConfigureAwait(false);
    }

    public void BeginReceive()
    {
        if (StartReceive() is { } receive)
            OnPool(receive, Receive_Callback);
    }

    /// <param name="withFlush">Has no effect: nothing is held back.</param>
    public void SendBytes(byte[] byteArray, bool withFlush)
    {
        if (Send(byteArray) is { } failure)
            SocketError(failure.Message);
    }

    public void SocketError(string message)
    {
        string line = $"OP SocketError: {message} isClosed:{isClosed}";
        if (isClosed)
        {
            EDebug.Log(line);
            return;
        }

        EDebug.LogError(line);
        RunHandler(text => _errorHandler?.Invoke(text), message);
    }

    /// <summary>Ends the connection in good order, or cancels a connect that is pending.</summary>
    public void Close()
    {
        isClosed = true;
        DropHandlers();
        lock (_releasing)
        {
            if (!TakeRelease())
                return;

            using var closing = _socket;
            if (closing is not { Connected: true })
                return;

            try
            {
                closing.Shutdown(SocketShutdown.Both);
                closing.Disconnect(reuseSocket: false);
            }
            catch (Exception e)
            {
                EDebug.LogError(e.ToString());
            }
        }
    }

    public void Destroy()
    {
        lock (_releasing)
        {
            // Let go first: the receive that the close aborts must find itself late.
            var closing = _socket;
            _socket = null;
            DropHandlers();
            if (!TakeRelease())
                return;

            try
            {
                closing?.Close();
            }
            catch (Exception e)
            {
                EDebug.LogError(e.Message);
            }
        }
    }

    private void ConnectHandler(Task completion)
    {
        if (completion.IsCompletedSuccessfully)
            _connectHandler?.Invoke(completion);
        else
            SocketError(completion.Failure().Message);
    }

    private Task<int>? StartReceive()
    {
        try
        {
            return !IsRetired && _socket is { Connected: true } connected ? connected.ReceiveAsync(receiveBuffer) : null;
        }
        catch (Exception e)
        {
            SocketError("BeginReceive:" + e.Message);
            return null;
        }
    }

    private void Receive_Callback(Task<int> completion)
    {
        // On a busy line the next bytes are there already, and this thread goes on with them.
        while (Complete(completion) && StartReceive() is { } next)
        {
            if (!next.IsCompleted)
            {
                OnPool(next, Receive_Callback);
                return;
            }

            completion = next;
        }
    }

    /// <summary>Acts on a receive that is over, and tells whether more can follow.</summary>
    private bool Complete(Task<int> receive)
    {
        // Not a test of Connected: a reset clears that flag before its error arrives here.
        if (IsRetired)
            return false;

        if (!receive.IsCompletedSuccessfully)
        {
            var failure = receive.Failure();
            EDebug.LogWarning(failure.Message);
            SocketError(failure.ToString());
        }
        else if (receive.GetAwaiter().GetResult() is > 0 and int count)
        {
            HandOver(count);
            return true;
        }

        EndOfStream();
        return false;
    }

    private void HandOver(int count)
    {
        try
        {
            _dataHandler?.Invoke(receiveBuffer, count);
        }
        catch (Exception e)
        {
            EDebug.Except(e, null);
        }

        Array.Clear(receiveBuffer, 0, count);
    }

    private void EndOfStream()
    {
        EDebug.Log("Server Close Content");

        // The system tells of a reset once. When a send was told, the receive sees a plain end, which must not be announced
        // ahead of the sender's error. Closing would blur that error into "aborted", so it comes second.
        bool senderAnnounces = StopSendingAndAskForReset();
        lock (_releasing)
        {
            if (TakeRelease())
                _socket?.Close();
        }

        if (!senderAnnounces)
            _closeHandler?.Invoke();
    }

    private bool StopSendingAndAskForReset()
    {
        _streamEnded = true;
        try
        {
            // Wakes a send that is waiting for a server that no longer reads.
            _socket?.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The connection is gone altogether, so no send can be waiting.
        }

        lock (_sending)
            return _sendMetReset;
    }

    private Exception? Send(byte[] bytes)
    {
        lock (_sending)
        {
            try
            {
                _socket?.Send(bytes);
                return null;
            }
            catch (Exception e)
            {
                _sendMetReset |= e is SocketException { SocketErrorCode: System.Net.Sockets.SocketError.ConnectionReset };
                return _streamEnded && !_sendMetReset ? null : e;
            }
        }
    }

    private void OnPool<T>(T operation, Action<T> completion) where T : Task =>
        operation.ThenOnPool(() => RunHandler(completion, operation));

    private void RunHandler<T>(Action<T> handler, T argument)
    {
        var outer = t_completing;
        t_completing = MainThread.IsCurrent ? null : this;
        try
        {
            handler(argument);
        }
        catch (Exception e)
        {
            EDebug.LogException(e);
        }
        finally
        {
            t_completing = outer;
        }
    }

    /// <summary>
    /// Whether the calling path is the one to dispose of the socket. Ask under <see cref="_releasing"/> and dispose before
    /// letting go: the caller's leave-taking and the server's hang-up that answers it close from two threads at once, and
    /// the second must find the socket closed, not disposed under its shutdown.
    /// </summary>
    private bool TakeRelease()
    {
        bool first = !_released;
        _released = true;
        return first;
    }

    private void DropHandlers()
    {
        _connectHandler = null;
        _closeHandler = null;
        _dataHandler = null;
        _errorHandler = null;
    }
}
