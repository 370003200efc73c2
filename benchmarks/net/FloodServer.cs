/*
 * Accepts loopback connections and serves each in a task of its own, so the measured connection
 * and the bare reader can be open together. The constructor prepares a block of frames, so a flood
 * costs the server little more than repeated writes of the same array.
 */
using System.Net;
using System.Net.Sockets;
using Com.Tarquell.Framework.Protocol.Msg;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace SkarnVale.Benchmarks;

/// <summary>Answers the handshake, and each ping with a flood of 100-byte messages that were framed beforehand.</summary>
internal sealed class FloodServer : IDisposable
{
    public const ushort EnvelopeType = 1;
    public const ushort PayloadType = 100;
    public const int MessagesInFlood = MessagesInBlock * BlocksInFlood;
    /// <summary>
    /// 300 blocks of 1,000 messages with 98 bytes each: 29,400,000 bytes.
    /// </summary>
    public const long BytesInFlood = (long)MessagesInFlood * ContentSize;

    // Its tag and length bring a message to 100 bytes.
    private const int ContentSize = 98;
    private const int MessagesInBlock = 1000;
    private const int BlocksInFlood = 300;

    /// <summary>
    /// Port 0 lets the system choose a free port, which Port can tell once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly byte[] _block;

    public FloodServer()
    {
        var payload = new BytesValue { Value = ByteString.CopyFrom(new byte[ContentSize]) }.ToByteString();
        byte[] frame = Frame(new RawMessage { Opcode = (int)OpCode.Send, MessageType = PayloadType, MessageBody = payload });
        _block = [.. Enumerable.Repeat(frame, MessagesInBlock).SelectMany(bytes => bytes)];
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>
    /// The length covers the 6 bytes of head as well as the envelope. The type constant must stay a
    /// ushort, since GetBytes would give four bytes for an int.
    /// </summary>
    public static byte[] Frame(RawMessage envelope) =>
    [
        .. BitConverter.GetBytes(6 + envelope.CalculateSize()), .. BitConverter.GetBytes(EnvelopeType), .. envelope.ToByteArray(),
    ];

    public void Dispose() => _listener.Dispose();

    private async Task AcceptAsync()
    {
        // Not awaited, so that one client does not hold up the next.
        while (true)
            _ = ServeAsync(await _listener.AcceptSocketAsync());
    }

    // A client that leaves ends this task, with or without a fault.
    private async Task ServeAsync(Socket socket)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        socket.NoDelay = true;
        // Relies on clients sending envelopes with nothing but an opcode: 6 bytes of head, a tag
        // and a one-byte value. A longer frame would put the reads out of step.
        byte[] bareEnvelope = new byte[8];
        while (await stream.ReadAtLeastAsync(bareEnvelope, bareEnvelope.Length, throwOnEndOfStream: false) > 0)
        {
            var opcode = (OpCode)bareEnvelope[^1];
            if (opcode == OpCode.Connect)
                await stream.WriteAsync(Frame(new RawMessage { Opcode = (int)OpCode.ConnectResponse }));
            // The opcode is part of the loop's condition, so anything but a ping writes no blocks.
            for (int i = 0; opcode == OpCode.Ping && i < BlocksInFlood; i++)
                await stream.WriteAsync(_block);
        }
    }
}
