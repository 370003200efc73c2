using System.Reflection;

namespace Tarquell;

/// <summary>Forwards to the account logic of the hot-fix module. Main thread only.</summary>
public static class TarquellSDKApi
{
    private const string LogicType = "Tarquell.HF.TQSDK.TarquellSdkLogic";

    private static IHFTarquellSDKApi? hf_api;

    public static bool isInited { get; private set; }

    private static IHFTarquellSDKApi Logic => hf_api ?? throw new InvalidOperationException($"{LogicType} has not been bound.");

    /// <summary>Binds the account logic, once. Throws when the hot-fix module is not loaded or does not hold it.</summary>
    public static void Init()
    {
        if (isInited)
            return;

        var module = CLRMgr.HFAssembly ?? throw new InvalidOperationException("The hot-fix module is not loaded.");
        var instance = module.GetType(LogicType, throwOnError: true)!
            .GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            ?? throw new MissingMemberException(LogicType, "Instance");

        hf_api = instance.GetValue(null) as IHFTarquellSDKApi;
        isInited = true;
    }

    public static void InitSDK(string appUser, string appKey, string secretKey, Action<string>? action) =>
        Logic.Init(appUser, appKey, secretKey, action);

    public static void LoginSDK(string extra_info, Action<string>? action) => Logic.Login(extra_info, action);

    public static void Logout(Action<int, string>? action) => Logic.Logout(action);
}
