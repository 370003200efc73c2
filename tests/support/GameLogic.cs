using System.Reflection;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Support;

/// <summary>Plays the game logic: it writes down the events and the service calls that reach it. For fresh tests.</summary>
public class GameLogic : IHFApi
{
    private static readonly List<string> s_heard = [];

    public static int RoleId { get; set; } = 77;

    public static string OpenScreens { get; set; } = "Garage,Shop";

    public static long InactiveFor { get; set; }

    public static bool IsDeactivated { get; set; }

    public static void Install()
    {
        CLRMgr.Init(new CodeModule());
        CallHFApi.Init();
        GoReciveMsg.Init();
        Hear("PF_IapSucceed", "PF_IapFail", "OnSDkExitGame", "OnRealNameDialog");
        EventCenter.On("OnPlatformAddiction", ev => s_heard.Add($"{ev.name} {((ZEvent<int>)ev).data}"));
    }

    /// <summary>Listens for more events. A native reply is written down as "name: text".</summary>
    public static void Hear(params string[] events)
    {
        foreach (string name in events)
            EventCenter.On(name, WriteDown);

        static void WriteDown(IEvent ev) =>
            s_heard.Add(ev is ZEvent<object> { data: string[] pair } ? $"{pair[0]}: {pair[1]}" : ev.name);
    }

    /// <summary>What was heard since the last time.</summary>
    public static string Take()
    {
        string heard = string.Join(", ", s_heard);
        s_heard.Clear();
        return heard;
    }

    /// <summary>What the game logic does on its way back to the root screen, after it has written that down.</summary>
    public static Action? OnBackToRoot { get; set; }

    public void GameManagerBack2Root()
    {
        s_heard.Add("root");
        OnBackToRoot?.Invoke();
    }

    public void SendNotificationToken(string token) => s_heard.Add("token " + token);

    public string GetExceptionCurrentUI() => OpenScreens;

    public int GetCurrentRoleID() => RoleId;

    public string GetPayCode(string merchandiseCode, string bundleID) => $"{merchandiseCode}@{bundleID}";

    public T[]? GetDataMapping<T>(string strMappingName) => null;

    public bool GetIsGameDeactived() => IsDeactivated;

    public void CloseUI(string uiname) { }

    public long GetTimeStamp() => GetLastActiveTime() + InactiveFor;

    public long GetLastActiveTime() => 1_000_000;

    private sealed class CodeModule : Assembly
    {
        public override Type GetType(string name) => typeof(GameLogic);
    }
}
