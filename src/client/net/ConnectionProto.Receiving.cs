using Com.Tarquell.Framework.Protocol.Msg;
using Com.Tarquell.Skarnvale1.Protocol.Msg;
using Google.Protobuf;
using SkarnVale.Engine;
using Tarquell.Core;

namespace Tarquell.Net;

// The receive thread's work: from bytes to answered pings and queued messages.
public partial class ConnectionProto
{
    /// <summary>Feeds a sample frame of 284 bytes, holding a message of type 316, to the receive path.</summary>
    public void DataDebug()
    {
        byte[] head = [0x1C, 0x01, 0x00, 0x00, 0x01, 0x00, 0x08, 0x21, 0x18, 0xBC, 0x02, 0x22, 0x8E, 0x02];

        // One text of 266 bytes as field 2047, which any message skips.
        byte[] frame = [.. head, 0xFA, 0x7F, 0x8A, 0x02, .. Enumerable.Repeat((byte)'.', 266)];
        DataHandler(frame, frame.Length);
    }

    protected override void DataHandler(byte[] bytes, int length)
    {
        lock (_stateLock)
        {
            if (!SocketOp.IsCompletionLate)
                NoteTransfer();
        }

        var received = new ArraySegment<byte>(bytes, 0, length);
        while (TryCutFrame(ref received, out var body))
        {
            if (Decode(body) is not { } message)
                continue;

            if (_socketConnectVerified)
                MessageArrival(message);
            else if (message is RawMessage { Opcode: (int)OpCode.ConnectResponse })
                ConnectionConnected();
        }
    }

    private bool TryCutFrame(scoped ref ArraySegment<byte> received, out ReadOnlySpan<byte> body)
    {
        body = default;
        try
        {
            lock (_stateLock)
                return !SocketOp.IsCompletionLate && !HasEnded && FrameCutter.TryCut(_responseBuffer, ref received, out body);
        }
        catch (InvalidDataException e)
        {
            SocketError(e.Message);
            return false;
        }
    }

    private IMessage? Decode(ReadOnlySpan<byte> body)
    {
        try
        {
            return protobufMsgTranslate.TranslateReceiveMsg(body);
        }
        catch (Exception e)
        {
            EDebug.LogException(e);
            return null;
        }
    }

    // Not public, so that the game logic's calls reach the base's operation of this name whatever they pass.
    internal void MessageArrival(IMessage? msgObject)
    {
        if (msgObject == null)
        {
            EDebug.LogWarning("[Connection] MessageArrival. but msgObject is null by Session:" + _name);
            return;
        }

        if (EDebug.IsEnableLog)
            EDebug.Log($"[Connection] Got Message <- {msgObject.GetType().Name} by Session:{_name} frame:{AllUpdate.frameCount}");

        switch (msgObject)
        {
            case RawMessage { Opcode: (int)OpCode.Ping }:
                SendPong();
                break;
            case RawMessage or VQZ_Pong:
                break;
            case VQZ_Ping ping:
                HandleVQZPing(ping);
                break;
            case VQZ_PingList list:
                HandleVQZPingList(list);
                Enqueue(list);
                break;
            default:
                Enqueue(msgObject);
                break;
        }
    }

    private void HandleVQZPing(VQZ_Ping ping) => SendMessage(new VQZ_Pong { PingId = ping.PingId });

    private void HandleVQZPingList(VQZ_PingList list)
    {
        EDebug.Critical("SpeedTester start");
        MainThread.Run(() =>
        {
            try
            {
                // The test keeps itself alive, through its sockets and its time limit.
                _ = new SpeedTester(this, list);
            }
            catch (Exception e)
            {
                EDebug.LogException(e);
            }
        });
    }
}
