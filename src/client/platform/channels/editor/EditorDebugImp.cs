namespace Tarquell;

/// <summary>
/// The own account channel where there is no Android side: the account logic of the hot-fix module carries the login.
/// <see cref="Platform"/> never selects it; a development tool constructs it. Main thread only.
/// </summary>
public sealed class EditorDebugImp : PlatformImp
{
    public override string PlatformName => "editorDebug";

    public override bool useShowLogin => true;

    public override void PreCallNative() => TarquellSDKApi.Init();

    public override void Init()
    {
        var settings = BuildSettings.Current.Channels;
        TarquellSDKApi.InitSDK(settings.AccountAppUser, settings.AccountAppKey, settings.AccountAppSecret, null);
        bInitSucess = true;
    }

    public override void Login()
    {
        MarkLoggingIn();
        TarquellSDKApi.LoginSDK("", static _ => { });
    }

    public override void Logout() { }

    public override void OnGameLoginSucceed(LoginUserInfo info) { }

    public override void Pay(PayInfo info) { }
}
