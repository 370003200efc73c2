/*
 * Implements IHFApi with answers that tests steer through static properties. Install hands CLRMgr
 * a CodeModule, whose GetType(string) answers any name with this class, and then initialises
 * CallHFApi. Services that throw NotSupportedException have no answer here, so a test that reaches
 * one does not get a made-up value.
 */
using System.Reflection;
using Tarquell;

namespace SkarnVale.Tests.Net;

/// <summary>The game logic's services, as far as failure reports ask them. For fresh tests.</summary>
internal sealed class GameServices : IHFApi
{
    public static long InactiveFor { get; set; }

    public static bool IsDeactivated { get; set; }

    public static void Install()
    {
        CLRMgr.Init(new CodeModule());
        CallHFApi.Init();
    }

    /// <summary>
    /// Built on the fixed last activity, so the difference is exactly InactiveFor: 60,001 gives
    /// 1,060,001.
    /// </summary>
    public long GetTimeStamp() => GetLastActiveTime() + InactiveFor;

    public long GetLastActiveTime() => 1_000_000;

    public bool GetIsGameDeactived() => IsDeactivated;

    public string GetExceptionCurrentUI() => ",";

    public T[]? GetDataMapping<T>(string strMappingName) => throw new NotSupportedException();

    public void GameManagerBack2Root() => throw new NotSupportedException();

    public void SendNotificationToken(string token) => throw new NotSupportedException();

    public void CloseUI(string uiname) => throw new NotSupportedException();

    public int GetCurrentRoleID() => throw new NotSupportedException();

    public string GetPayCode(string merchandiseCode, string bundleID) => throw new NotSupportedException();

    private sealed class CodeModule : Assembly
    {
        public override Type GetType(string name) => typeof(GameServices);
    }
}
