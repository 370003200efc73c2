using System.Globalization;
using Com.Tarquell.Framework.Protocol.Msg;
using Com.Tarquell.Skarnvale1.Protocol.Msg;
using SkarnVale.Engine;
using Tarquell.Util;
using static Com.Tarquell.Skarnvale1.Protocol.Msg.VQZ_PingResult.Types.result_info.Types;

namespace Tarquell.Net;

/// <summary>
/// One latency test: it pings all the listed servers at once and emits a <see cref="VQZ_PingResult"/> as
/// <see cref="ResultEvent"/> when the last has finished or time is up. It starts and ends on the main thread and measures
/// on pool threads, so that the frame rate is no part of the times.
/// </summary>
public sealed class SpeedTester
{
    public const string ResultEvent = "Sys_SpeedTester";
    public const int RESULT_ERROR_CODE = -1;
    public const uint DEFAULT_LIMIT_TASK_TIME = 40;
    public const int PACKAGE_HOST_LENGTH = FrameCutter.LengthSize;

    private readonly ProtobufMsgTranslate protobufMsgTranslate = new();
    private readonly CancellationTokenSource timeoutHandler = new();
    private readonly List<TesterSocket> testerSockets = [];
    private readonly Lock _resultLock = new();
    private readonly int pingCount;
    private VQZ_PingResult? _currentResult;

    /// <summary>Starts the test, unless an argument is missing. It goes on whatever becomes of the connection.</summary>
    public SpeedTester(ConnectionProto? current_connection, VQZ_PingList? list)
    {
        if (current_connection == null || list == null)
            return;

        _currentResult = new VQZ_PingResult();
        pingCount = list.PingCount;
        StopAtTimeLimit().Forget();
        ExecuteTask(list);
    }

    private static TimeSpan TimeLimit()
    {
        string setting = LocalData.LoadString("LIMIT_PING_TASK_TIME", "0");
        bool isSet = uint.TryParse(setting, CultureInfo.InvariantCulture, out uint seconds) && seconds > 0;
        return TimeSpan.FromSeconds(isSet ? seconds : DEFAULT_LIMIT_TASK_TIME);
    }

    private static ping_info TimeSinceRequest(TesterSocket socket) =>
        new() { PingTime = (int)Math.Round((Clock.RealTime - socket.lastRequestTime) * 1000, 4) };

    /// <summary>Ends the test. A server that is still running is listed with the time it has kept the test waiting.</summary>
    public void StopExecute(bool sendResult)
    {
        if (_currentResult is not { } result)
            return;

        timeoutHandler.Cancel();
        lock (_resultLock)
        {
            while (testerSockets is [.., var last])
                Finish(last, TimeSinceRequest(last));
            _currentResult = null;
        }

        if (sendResult)
            EventCenter.Emit(ResultEvent, result);
    }

    private async Task StopAtTimeLimit()
    {
        await Wait.GameTime(TimeLimit(), timeoutHandler.Token);
        EDebug.Critical("SpeedTester Timeout.");
        StopExecute(true);
    }

    private void ExecuteTask(VQZ_PingList taskList)
    {
        foreach (var server in taskList.ServerList)
            testerSockets.Add(new TesterSocket(server) { OnError = OnError });

        // A connect that fails at once removes its socket, which leaves the lower indexes as they are.
        for (int i = testerSockets.Count - 1; i >= 0; i--)
            testerSockets[i].Connect(Handler_SocketConnect);
    }

    private void Handler_SocketConnect(TesterSocket socket)
    {
        socket.BeginReceive(Handler_SocketData);
        SendRaw(socket, OpCode.Connect);
    }

    private void Handler_SocketData(TesterSocket socket, int length)
    {
        if (length == 0)
        {
            OnError(socket);
            return;
        }

        while (!socket.IsRemove && socket.TryCutFrame(out var body))
        {
            var message = protobufMsgTranslate.TranslateReceiveMsg(body);
            if (message is RawMessage { Opcode: (int)OpCode.ConnectResponse })
                PingServer(socket);
            else if (message is RawMessage { Opcode: (int)OpCode.Pong })
                ServerPong(socket);
        }

        if (!socket.IsRemove)
            socket.BeginReceive(Handler_SocketData);
    }

    private void PingServer(TesterSocket socket)
    {
        socket.lastRequestTime = Clock.RealTime;
        SendRaw(socket, OpCode.Ping);
    }

    private void ServerPong(TesterSocket socket)
    {
        bool isDone;
        lock (_resultLock)
        {
            // The result of a removed socket may already be in the game logic's hands.
            if (socket.IsRemove)
                return;

            socket.result.PingList.Add(TimeSinceRequest(socket));
            isDone = socket.result.PingList.Count >= pingCount;
        }

        if (isDone)
            RemoveSocketAsync(socket, false).Forget();
        else
            PingServer(socket);
    }

    private void SendRaw(TesterSocket socket, OpCode opCode) => SendMessage(socket, new RawMessage { Opcode = (int)opCode });

    private void SendMessage(TesterSocket socket, RawMessage msg)
    {
        var buffer = new ByteBuffer(true, TesterSocket.LargestFrame);
        protobufMsgTranslate.TranslateSendMsg(buffer, msg, 0);
        socket.Send(buffer.ToArray());
    }

    private void OnError(TesterSocket socket) => RemoveSocketAsync(socket, true).Forget();

    private async Task RemoveSocketAsync(TesterSocket socket, bool withError)
    {
        socket.IsRemove = true;
        await MainThread.Switch();
        if (!testerSockets.Contains(socket))
            return;

        lock (_resultLock)
            Finish(socket, withError ? new ping_info { PingTime = RESULT_ERROR_CODE } : null);
        if (testerSockets.Count == 0)
            StopExecute(true);
    }

    private void Finish(TesterSocket socket, ping_info? lastEntry)
    {
        socket.IsRemove = true;
        socket.OnError = null;
        socket.Close();
        if (lastEntry != null)
            socket.result.PingList.Add(lastEntry);
        _currentResult!.ResultList.Add(socket.result);
        testerSockets.Remove(socket);
    }
}
