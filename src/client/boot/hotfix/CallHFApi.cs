using Tarquell.UI;

namespace Tarquell;

/// <summary>
/// The client's way to the game logic's services. Until the hand-over every call answers a default. Main thread only.
/// </summary>
public static class CallHFApi
{
    private static IHFApi? hf_api;

    public static bool isInited => hf_api != null;

    /// <summary>Creates the services object from the loaded module, once.</summary>
    public static void Init() => hf_api ??= (IHFApi)Activator.CreateInstance(CLRMgr.FindType("Tarquell.HF.HFApi"))!;

    public static T[]? GetDataMapping<T>(string strMappingName) => hf_api?.GetDataMapping<T>(strMappingName);

    public static string GetExceptionCurrentUI() => hf_api == null ? OpenBuiltInScreens() : hf_api.GetExceptionCurrentUI();

    public static void GameManagerBack2Root() => hf_api?.GameManagerBack2Root();

    public static bool GetIsGameDeactived() => hf_api?.GetIsGameDeactived() ?? false;

    public static void SendNotificationToken(string token) => hf_api?.SendNotificationToken(token);

    public static void CloseUI(string uiname) => hf_api?.CloseUI(uiname);

    public static int GetCurrentRoleID() => hf_api?.GetCurrentRoleID() ?? -1;

    public static string GetPayCode(string merchandiseCode, string bundleID) =>
        hf_api == null ? "" : hf_api.GetPayCode(merchandiseCode, bundleID);

    public static long GetTimeStamp() => hf_api?.GetTimeStamp() ?? 0;

    public static long GetLastActiveTime() => hf_api?.GetLastActiveTime() ?? 0;

    private static string OpenBuiltInScreens() =>
        $"{(SplashUI.IsOpen ? typeof(SplashUI).FullName : "")},{(FixedDialogUI.IsOpen ? typeof(FixedDialogUI).FullName : "")}";
}
