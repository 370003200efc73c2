/*
 * Shows that the editor channel does no login itself but passes it to account logic found by name
 * in a separately loaded assembly. The nested types stand in for that assembly and record the
 * calls they receive. The assembly must be registered with CLRMgr before PreCallNative, and Init
 * and Login follow.
 */
using System.Reflection;
using Tarquell;

namespace SkarnVale.Tests.Platforms;

public sealed class EditorDebugTests
{
    [FreshFact]
    public void The_editor_channel_hands_the_login_to_the_code_modules_account_logic()
    {
        TestHost.Start();
        var channel = new EditorDebugImp();
        // No code module is registered yet, so this call has to fail.
        Assert.Throws<InvalidOperationException>(channel.PreCallNative);

        CLRMgr.Init(new CodeModule());
        channel.PreCallNative();
        channel.Init();
        channel.Login();

        Assert.Equal(["api-kx1-china-android account-app-key account-app-secret", "login"], AccountLogic.Instance.Calls);
        Assert.Equal((true, LoginState.Loginning), (channel.IsInitSuccess, channel.LoginState));
    }

    private sealed class CodeModule : Assembly
    {
        public override Type? GetType(string name, bool throwOnError, bool ignoreCase) =>
            name == "Tarquell.HF.TQSDK.TarquellSdkLogic" ? typeof(AccountLogic) : null;
    }

    private abstract class Single<T>
        where T : new()
    {
        /// <summary>
        /// Declared on the generic base: reflection on AccountLogic finds an inherited static
        /// property only with BindingFlags.FlattenHierarchy.
        /// </summary>
        public static T Instance { get; } = new();
    }

    private sealed class AccountLogic : Single<AccountLogic>, IHFTarquellSDKApi
    {
        public List<string> Calls { get; } = [];

        public void Init(string appUser, string appKey, string secretKey, Action<string>? callback) =>
            Calls.Add($"{appUser} {appKey} {secretKey}");

        public void Login(string extra_info, Action<string>? callback) => Calls.Add("login" + extra_info);

        public void Logout(Action<int, string>? callback) => Calls.Add("logout");
    }
}
