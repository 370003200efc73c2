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
    private volatile bool _isClosed;

    public result_info result { get; } = new() { IpAddress = server.IpAddress, Port = server.Port };

    /// <summary>The received bytes that no frame has taken yet.</summary>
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

    /// <summary>
    /// Starts one receive. The completion appends the bytes to <see cref="ResponseBuffer"/> and gives the callback their count;
    /// <see cref="TryCutFrame"/> takes the frames out.
    /// </summary>
    public void BeginReceive(Action<TesterSocket, int> onReceive) => Guard(() =>
    {
        // No more than the buffer has room for, so that the start of a frame that is still to come is never refused.
        int room = ResponseBuffer.Buffer.Length - ResponseBuffer.Length;
        var receive = _socket.ReceiveAsync(new ArraySegment<byte>(_receiveBuffer, 0, room > 0 ? room : LargestFrame));
        receive.ThenOnPool(() => Guard(() =>
        {
            int count = receive.GetAwaiter().GetResult();
            Append(count);
            onReceive(this, count);
        }));
    });

    /// <inheritdoc cref="FrameCutter.TryCutFront"/>
    public bool TryCutFrame(out ReadOnlySpan<byte> body) => FrameCutter.TryCutFront(ResponseBuffer, out body);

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

    private void Append(int count)
    {
        // The buffer reads a count of 0 as the whole array.
        if (count == 0)
            return;

        ResponseBuffer.Position = ResponseBuffer.Length;
        ResponseBuffer.Write(_receiveBuffer, 0, count);
        ResponseBuffer.Position = 0;
        Array.Clear(_receiveBuffer, 0, count);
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
