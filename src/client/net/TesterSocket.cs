using System.Net.Sockets;
using SkarnVale.Engine;
using static Com.Tarquell.Skarnvale1.Protocol.Msg.VQZ_PingList.Types;
using static Com.Tarquell.Skarnvale1.Protocol.Msg.VQZ_PingResult.Types;

namespace Tarquell.Net;

/// <summary>
/// One server's connection in a latency test. It is made and closed on the main thread and calls back on pool threads;
/// any failure, in a callback too, goes to <see cref="OnError"/>.
/// </summary>
public sealed class TesterSocket(server_info server)
{
    internal const int LargestFrame = 256;

    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly byte[] _receiveBuffer = new byte[LargestFrame];
    private ArraySegment<byte> _uncut;
    private volatile bool _isClosed;

    public result_info result { get; } = new() { IpAddress = server.IpAddress, Port = server.Port };

    /// <summary>The beginning of a frame whose rest is still to come.</summary>
    public ByteBuffer ResponseBuffer { get; } = new(true, LargestFrame);

    /// <summary>The <see cref="Clock.RealTime"/> of the last ping, or of the creation before there was one.</summary>
    public double lastRequestTime { get; set; } = Clock.RealTime;

    public Action<TesterSocket>? OnError { get; set; }

    /// <summary>Whether the socket has been handed to removal.</summary>
    public bool IsRemove { get; set; }

    public void Connect(Action<TesterSocket> onConnect) => Guard(() =>
    {
        var connect = _socket.ConnectAsync(result.IpAddress, result.Port);
        connect.ThenOnPool(() => Guard(() =>
        {
            connect.GetAwaiter().GetResult();
            onConnect(this);
        }));
    });

    /// <summary>Starts one receive. The callback gets the count, and takes the bytes with <see cref="TryCutFrame"/>.</summary>
    public void BeginReceive(Action<TesterSocket, int> onReceive) => Guard(() =>
    {
        var receive = _socket.ReceiveAsync(_receiveBuffer);
        receive.ThenOnPool(() => Guard(() =>
        {
            _uncut = new ArraySegment<byte>(_receiveBuffer, 0, receive.GetAwaiter().GetResult());
            onReceive(this, _uncut.Count);
        }));
    });

    /// <inheritdoc cref="FrameCutter.TryCut"/>
    public bool TryCutFrame(out ReadOnlySpan<byte> body) => FrameCutter.TryCut(ResponseBuffer, ref _uncut, out body);

    public void Send(byte[] bytes) => Guard(() => _socket.Send(bytes));

    public void Close()
    {
        _isClosed = true;
        try
        {
            _socket.Close();
        }
        catch (Exception e)
        {
            EDebug.LogError(e.ToString());
        }
    }

    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception) when (_isClosed)
        {
            // Closing aborts what was pending, which is no fault of the server's.
        }
        catch (Exception e)
        {
            EDebug.LogError(e.ToString());
            OnError?.Invoke(this);
        }
    }
}
