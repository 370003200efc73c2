/*
 * Keeps the login state and account that the client reads, and gives a channel defaults for its
 * optional operations. The defaults mostly do nothing or answer false or empty, while
 * initialisation, login, logout and payment must be supplied. The account fields are static and so
 * shared between instances, whereas the flags belong to one instance. A channel updates both as
 * SDK replies arrive.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// One app-store channel: the state that <see cref="Platform"/> reports, and each operation's default. Main thread only.
/// </summary>
public abstract class PlatformImp
{
    // The account of the last successful login; a failed one leaves it.
    public static string open_id = "";
    public static string session_id = "";
    public static string access_token = "";
    public static string birthday = "";
    public static string origPlatformAccount = "";
    public static string gameBAccountID = "";

    protected bool bInitSucess;
    /// <summary>
    /// Separate from LoginState, and one can change without the other: Xiaomi can mark a login as
    /// failed and still keep this flag for a player who is in the game.
    /// </summary>
    protected bool bLoginSucess;
    protected bool bUnderage;
    protected bool bIsSupport = true;

    /// <summary>The Unix time in milliseconds until which the player is not asked for a real name again.</summary>
    protected long checkTime;

    /// <summary>The days between two such prompts.</summary>
    protected int checkDays = 3;

    public bool IsInitSuccess => bInitSucess;

    public bool IsLoginSucess => bLoginSucess;

    public bool Underage
    {
        get => bUnderage;
        set => bUnderage = value;
    }

    public bool isSupport => bIsSupport;

    public NotificationPermissionState NotificationPermissionState { get; set; }

    public string PushToken { get; set; } = "";

    public LoginState LoginState { get; set; } = LoginState.NotLogin;

    public abstract string PlatformName { get; }

    public virtual string TipsAccountSys => "";

    public virtual bool usePush => false;

    public virtual bool useSubmitUserInfo => false;

    public virtual bool useSubmitExtendInfo => false;

    public virtual bool useShowLogin => false;

    /// <summary>
    /// The access token is not among these fields, so a reader of this text has to get it
    /// elsewhere. The 360 and UC channels replace the JSON with the bare open_id.
    /// </summary>
    public virtual string GetAccountInfo => FlatJson.Write(
        ("open_id", open_id),
        ("session_id", session_id),
        ("birthday", birthday),
        ("origPlatformAccount", origPlatformAccount),
        ("gameBAccountID", gameBAccountID));

    public static void EmitIapSucceed() => Guard.Run(() => EventCenter.Emit("PF_IapSucceed"));

    public static void EmitIapFail() => Guard.Run(() => EventCenter.Emit("PF_IapFail"));

    public abstract void PreCallNative();

    public abstract void Init();

    public virtual void OnShowLogin() => LoginState = LoginState.ShowLogin;

    public abstract void Login();

    public abstract void Logout();

    /// <summary>
    /// The server number is formatted with the invariant culture, so the text does not depend on
    /// the device's language.
    /// </summary>
    public virtual string GetPayCallbackParam(PayInfo info) => FlatJson.Write(
        ("roleId", info.roleId),
        ("code", info.code),
        ("type", info.type),
        ("server", info.server.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Drops the login flag only: LoginState and the account fields stay, and no SDK call is made.
    /// A channel with a real switch overrides this.
    /// </summary>
    public virtual void SwitchAccount() => bLoginSucess = false;

    public virtual void InitPush() { }

    public virtual void SubmitExtendData(SubmitExtendInfo info) { }

    public virtual void SubmitUserData(SubmitUserInfo info) { }

    public virtual void OwnedPay(string? url) { }

    public virtual void FinishPay(FinishPayInfo info) { }

    public abstract void Pay(PayInfo info);

    public virtual void ShowFloatView() { }

    public virtual void HideFloatView() { }

    public virtual void Update() { }

    /// <summary>
    /// False where no exit call is started; Xiaomi, which does start one, returns true.
    /// </summary>
    public virtual bool Exitgame() => false;

    public virtual void ExtendCall(string func, JsonNode? @params) { }

    public virtual bool UseExtendCall(string func) => false;

    public virtual void DoAddictionQuery(string? userId, string? accessToken, int realnamePopMaxDays) { }

    public abstract void OnGameLoginSucceed(LoginUserInfo info);

    /// <summary>
    /// Call this before the SDK's login. Run afterwards, it would overwrite the result of a reply
    /// that had already come in.
    /// </summary>
    protected void MarkLoggingIn()
    {
        bLoginSucess = false;
        LoginState = LoginState.Loginning;
    }
}
