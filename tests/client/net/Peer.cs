using System.Net;
using System.Net.Sockets;

namespace SkarnVale.Tests.Net;

/// <summary>The far end of a connection, which the test drives with blocking calls.</summary>
internal sealed class Peer : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Socket _socket;
    private readonly NetworkStream _stream;

    public Peer(Socket socket)
    {
        _socket = socket;
        _socket.NoDelay = true;
        _stream = new NetworkStream(socket) { ReadTimeout = (int)Patience.TotalMilliseconds };
    }

    public int RemotePort => ((IPEndPoint)_socket.RemoteEndPoint!).Port;

    /// <summary>Whether the other end has sent something or closed.</summary>
    public bool HasNews => _socket.Poll(0, SelectMode.SelectRead);

    public void Send(byte[] bytes) => _stream.Write(bytes);

    public byte[] ReadFrame()
    {
        byte[] length = Read(4);
        return [.. length, .. Read(BitConverter.ToInt32(length) - 4)];
    }

    public void Expect(byte[] frame) => Assert.Equal(Convert.ToHexString(frame), Convert.ToHexString(ReadFrame()));

    /// <summary>The other end has closed in good order and sent nothing more.</summary>
    public void ExpectEnd() => Assert.Equal(-1, _stream.ReadByte());

    public void Close() => _socket.Shutdown(SocketShutdown.Send);

    public void Reset() => _socket.Close(timeout: 0);

    public void Dispose() => _socket.Dispose();

    private byte[] Read(int count)
    {
        byte[] bytes = new byte[count];
        _stream.ReadExactly(bytes);
        return bytes;
    }
}
