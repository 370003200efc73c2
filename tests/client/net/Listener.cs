using System.Net;
using System.Net.Sockets;

namespace SkarnVale.Tests.Net;

/// <summary>A loopback port whose connections the test itself accepts and answers, on its own thread.</summary>
internal sealed class Listener : IDisposable
{
    private readonly Socket _socket;
    private readonly List<IDisposable> _connections = [];

    /// <param name="listens">False holds the port and refuses every connect.</param>
    public Listener(IPAddress? address = null, bool listens = true, int backlog = 8)
    {
        address ??= IPAddress.Loopback;
        _socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        _socket.Bind(new IPEndPoint(address, 0));
        if (listens)
            _socket.Listen(backlog);
    }

    public int Port => ((IPEndPoint)_socket.LocalEndPoint!).Port;

    /// <summary>A port whose queue is full, so that a connect to it stays pending.</summary>
    public static Listener Jammed()
    {
        var listener = new Listener(backlog: 0);
        listener._connections.Add(new TcpClient("127.0.0.1", listener.Port));
        Assert.True(listener._socket.Poll(Peer.Patience, SelectMode.SelectRead));
        return listener;
    }

    public Peer Accept()
    {
        Assert.True(_socket.Poll(Peer.Patience, SelectMode.SelectRead), "Nobody connected.");
        var peer = new Peer(_socket.Accept());
        _connections.Add(peer);
        return peer;
    }

    /// <summary>Accepts a connection, checks its handshake request and answers it, with more bytes in the same send.</summary>
    public Peer Welcome(params byte[] following)
    {
        var peer = Accept();
        peer.Expect(Wire.Connect);
        peer.Send([.. Wire.ConnectResponse, .. following]);
        return peer;
    }

    public void Dispose()
    {
        _socket.Dispose();
        _connections.ForEach(connection => connection.Dispose());
    }
}
