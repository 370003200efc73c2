using Com.Tarquell.Framework.Protocol.Msg;
using Google.Protobuf;
using SkarnVale.Engine;
using Tarquell.Core;

namespace Tarquell.Net;

/// <summary>
/// The game logic's connection: it speaks the framed protobuf protocol, makes the handshake, answers pings on the receive
/// thread and delivers every other message on the main thread, once a frame.
/// </summary>
/// <param name="name">Tells the connections apart in the log.</param>
public partial class ConnectionProto(uint id, string name) : ConnectionBase(id), IZUpdate
{
    public const int PACKAGE_HOST_LENGTH = FrameCutter.LengthSize;

    private readonly string _name = name;
    private readonly ProtobufMsgTranslate protobufMsgTranslate = new();
    private readonly Queue<IMessage> msgsQueue = new();

    // Guards the queue, and is held while the handlers run. Only the main thread holds it together with the send lock.
    private readonly Lock _lock = new();

    /// <summary>Sends one message, in an envelope unless it is one. Blocks until the socket has taken it.</summary>
    public override void SendMessage(IMessage msg)
    {
        lock (_sendLock)
        {
            try
            {
                if (TryFrame(msg))
                    SendBytes(_requestBuffer.ToArray(), false);
            }
            finally
            {
                // Written whatever the outcome, so that the log shows every attempt.
                if (EDebug.IsEnableLog)
                    EDebug.Log($"SendMessage: {msg.GetType().Name} by Session:{_name}");
            }
        }
    }

    /// <summary>Sends an envelope that holds nothing but the opcode.</summary>
    public void SendRaw(OpCode opcode) => SendMessage(new RawMessage { Opcode = (int)opcode });

    public void SendConnect() => SendRaw(OpCode.Connect);

    public void SendDisconnect() => SendRaw(OpCode.Disconnect);

    public void SendPong() => SendRaw(OpCode.Pong);

    public override void SendPing()
    {
        EDebug.Log($"SendPing: {_lastTransferTime} by Session:{_name}");
        SendRaw(OpCode.Ping);
    }

    /// <summary>Takes leave of the server. Messages not yet delivered are lost, and no signal is raised.</summary>
    public override void CloseConnection()
    {
        lock (_stateLock)
            _state = ConnectState.CLOSING;

        SendDisconnect();
        base.CloseConnection();
        EmptyQueue();
        RemoveUpdate();
    }

    public void AddUpdate() => OnMainThread(() => AllUpdate.AddUpdate(this), LoopPhase.PreUpdate);

    public void RemoveUpdate() => OnMainThread(() => AllUpdate.RemoveUpdate(this), LoopPhase.PreUpdate);

    public virtual void ZUpdate() => DeliverReceived();

    protected override void ConnectHandler(IAsyncResult completion)
    {
        // Before anything can arrive, or a fast server's first messages would go with the old ones.
        EmptyQueue();
        base.ConnectHandler(completion);
        SendConnect();
        AddUpdate();
    }

    private protected override void DeliverReceived()
    {
        lock (_lock)
        {
            while (!IsConnectedSignalDue && msgsQueue.TryDequeue(out var message))
                SignalMessageArrival.ExecuteDirectly(static (handler, pair) => handler(pair.Item1, pair.Item2), (this, message));
        }
    }

    private bool TryFrame(IMessage message)
    {
        try
        {
            _requestBuffer.Clear();
            protobufMsgTranslate.TranslateSendMsg(_requestBuffer, message, 0);
            return true;
        }
        catch (Exception e)
        {
            // The registry is the game logic's code, and may be missing or not know the message.
            EDebug.LogException(e);
            return false;
        }
    }

    private void Enqueue(IMessage message)
    {
        lock (_lock)
        {
            if (!SocketOp.IsCompletionLate)
                msgsQueue.Enqueue(message);
        }
    }

    private void EmptyQueue()
    {
        lock (_lock)
        {
            if (!SocketOp.IsCompletionLate)
                msgsQueue.Clear();
        }
    }
}
