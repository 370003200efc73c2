/*
 * Sends one ping to the flood server and parses the answer on the calling thread until all the
 * content has been counted. Frames may be split between reads, so the incomplete tail moves to the
 * front of the buffer and the next read continues behind it.
 */
using System.Net.Sockets;
using Com.Tarquell.Framework.Protocol.Msg;
using Google.Protobuf.WellKnownTypes;
using Tarquell.Net;

namespace SkarnVale.Benchmarks;

/// <summary>The baseline: one thread that reads as much at a time as the connection does and parses in place.</summary>
internal sealed class BareReader(int port) : IDisposable
{
    /// <summary>
    /// Four bytes of length, which counts the head itself, and two of message type.
    /// </summary>
    private const int HeadSize = 6;

    private readonly TcpClient _client = new("127.0.0.1", port);
    /// <summary>
    /// Room for one full read behind the tail kept from the last one.
    /// </summary>
    private readonly byte[] _buffer = new byte[2 * SocketOp.BUFFER_SIZE];

    public void ReadFlood()
    {
        var stream = _client.GetStream();
        stream.Write(FloodServer.Frame(new RawMessage { Opcode = (int)OpCode.Ping }));

        int kept = 0;
        // Counts content bytes, not bytes on the wire. The total is reached with the flood's last
        // frame, so nothing is left over for the next call.
        for (long parsed = 0; parsed < FloodServer.BytesInFlood;)
        {
            var unread = _buffer.AsSpan(0, kept + stream.ReadAtLeast(_buffer.AsSpan(kept, SocketOp.BUFFER_SIZE), 1));
            // The length is read only once a whole head is there; a frame that is still incomplete
            // ends the loop.
            while (unread.Length >= HeadSize && BitConverter.ToInt32(unread) is var length && length <= unread.Length)
            {
                var envelope = RawMessage.Parser.ParseFrom(unread[HeadSize..length]);
                parsed += BytesValue.Parser.ParseFrom(envelope.MessageBody).Value.Length;
                unread = unread[length..];
            }

            unread.CopyTo(_buffer);
            kept = unread.Length;
        }
    }

    public void Dispose() => _client.Dispose();
}
