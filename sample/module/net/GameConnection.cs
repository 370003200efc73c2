using Com.Tarquell.Skarnvale1.Protocol.Msg;
using SkarnVale.Engine;
using Tarquell.HF.Messages;
using Tarquell.Net;
using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>The connection to the game server, and what last came over it. Main thread only.</summary>
internal static class GameConnection
{
    /// <summary>Emitted when any of the properties has changed.</summary>
    public const string ChangedEvent = "Sample_ConnectionChanged";

    private static readonly ConnectionProto s_connection = new(ConnectionBase.CONNECTION_TYPE_PRIMARY, "sample");

    public static Progress State { get; private set; }

    /// <summary>The last latency test's mean round trip in milliseconds; null until a server has answered one.</summary>
    public static double? Latency { get; private set; }

    public static string? LastEcho { get; private set; }

    /// <summary>When the server last sent something, in Unix milliseconds.</summary>
    public static long LastActiveTime { get; private set; }

    public static void Start()
    {
        ProtobufMsgTranslate.Init(MessageRegistry.Create, MessageRegistry.NumberOf);
        s_connection.SignalConnected.Add(_ => Enter(Progress.Succeeded, "online"));
        s_connection.SignalDisconnected.Add(_ => Enter(Progress.Failed, "offline (closed by the server)"));
        s_connection.SignalTimeout.Add(_ => Enter(Progress.Failed, "offline (timed out)"));
        s_connection.SignalSocketError.Add((_, error) => Enter(Progress.Failed, $"offline ({error})"));
        s_connection.SignalMessageArrival.Add(OnMessage);

        EventCenter.On(SpeedTester.ResultEvent, OnLatencyResult);
        EventCenter.On("OnApplicationQuit", _ => TakeLeave());
        Connect();
    }

    /// <summary>Connects anew, whatever the state.</summary>
    public static void Connect()
    {
        TakeLeave();
        (Latency, LastEcho) = (null, null);
        Enter(Progress.Waiting, "connecting");
        s_connection.Connect(Configuration.serverAddress, Configuration.serverPort);
    }

    public static void SendEcho(string text) => s_connection.SendMessage(new Echo { Text = text });

    private static void TakeLeave()
    {
        if (s_connection.IsOnline())
            s_connection.CloseConnection();
    }

    private static void Enter(Progress state, string description)
    {
        State = state;
        EDebug.Log("Connection: " + description);
        EventCenter.Emit(ChangedEvent);
    }

    private static void OnMessage(ConnectionBase from, object message)
    {
        LastActiveTime = Clock.UtcNow.ToUnixTimeMilliseconds();
        if (message is not Echo echo)
            return;

        LastEcho = echo.Text;
        EDebug.Log("Echo received: " + echo.Text);
        EventCenter.Emit(ChangedEvent);
    }

    private static void OnLatencyResult(IEvent ev)
    {
        // A test goes on when the connection that asked for it has ended.
        if (!s_connection.IsOnline())
            return;

        var result = (VQZ_PingResult)((ZEvent<object>)ev).data;
        s_connection.SendMessage(result);

        Latency = result.ResultList.SelectMany(server => server.PingList)
            .Where(ping => ping.PingTime != SpeedTester.RESULT_ERROR_CODE)
            .Average(ping => (int?)ping.PingTime);
        EDebug.Log("Latency result sent");
        EventCenter.Emit(ChangedEvent);
    }
}
