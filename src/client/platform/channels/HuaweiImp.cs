using SkarnVale.Engine;
using SkarnVale.Engine.Web;

namespace Tarquell;

/// <summary>
/// The Huawei channel. It is initialised only once the SDK's update check has passed, retries both steps without limit, and
/// reports each purchase to the game's server itself.
/// </summary>
public sealed class HuaweiImp : ChannelImp
{
    private const string NetworkErrorCode = "3";
    private const string AlreadyOwnedCode = "2";
    private const int ReportAttempts = 3;

    private string playerLevel = "";
    private string timestamp = "";
    private string? ownedPayUrl;
    private bool _useShowLogin;

    public override string PlatformName => "huawei";

    public override string TipsAccountSys => "HUAWEI";

    /// <summary>True after a failed login: the game then shows its own login button.</summary>
    public override bool useShowLogin => _useShowLogin;

    public override string GetAccountInfo =>
        FlatJson.Write(("playerId", open_id), ("playerLevel", playerLevel), ("playerSSign", access_token), ("ts", timestamp));

    /// <summary>Also runs on the Android side's thread, after the network-error dialog; so it must touch no state.</summary>
    public override void Init()
    {
        Trace("SDK Init");
        StartInit();
    }

    public override void OnInit(string args)
    {
        EDebug.Critical(" OnInit");
        string code = NativeText.FirstField(args);
        switch (code)
        {
            case SuccessCode:
                EDebug.Critical(" SDK Init Success");
                CheckUpdate();
                bLoginSucess = false;
                break;
            case NetworkErrorCode:
                ShowNativeDialog("网络错误", "请检查网络连接后重试", _ => Init(), "确定", "");
                break;
            default:
                EDebug.Critical("SDK Init callback code   " + code);
                Init();
                break;
        }

        Trace(" SDK Initialized with args: " + code);
    }

    public override void OnMore(string funName, string args)
    {
        Trace("kvt_log: HuaweiImp OnMore funName = " + funName);
        if (funName == "OnCheckAppUpdate")
            OnCheckAppUpdate(args);
        else if (funName == "OnOwnedPay")
            OnOwnedPay(args);
    }

    public void OnCheckAppUpdate(string args)
    {
        if (NativeText.FirstField(args) is SuccessCode or "2")
            bInitSucess = true;
        else
            CheckUpdate();
    }

    public override void Login()
    {
        Trace("Login");
        StartLogin("");
    }

    public override void OnLogin(string args)
    {
        string[] fields = NativeText.Split(args);
        Trace($"kvt_log: OnLogin argInfo[0] = {fields[0]} LoginState = {LoginState}");
        if (fields[0] == SuccessCode)
        {
            // The last field is read first, so that a short reply changes nothing.
            access_token = fields[4];
            timestamp = fields[3];
            playerLevel = fields[2];
            _useShowLogin = false;
            AcceptLogin(fields[1]);
        }
        else
        {
            LoginState = LoginState.Failed;
            _useShowLogin = true;
            CheckUpdate();
        }
    }

    public override void Logout() => Call("Logout", "");

    public override void OnGameLoginSucceed(LoginUserInfo info) => Call("More", "ShowFloatView", "");

    public override void Pay(PayInfo info)
    {
        Call("Pay", NativeText.Join(info.code, info.roleId, info.callbackUrl));
        Trace("kvt_log: Pay payParams ");
    }

    public override void OnPay(string args) => CompletePurchase(NativeText.Split(args)).Forget();

    public override void OwnedPay(string? url)
    {
        ownedPayUrl = url;
        TryCall("More", "OwnedPay", NativeText.Join(url, CallHFApi.GetCurrentRoleID()));
        Trace($"kvt_log: OwnedPay PayURL {url} RoleID ");
    }

    public void OnOwnedPay(string args)
    {
        // The purchase data comes last and may itself hold the separator.
        string[] fields = args.Split(SEPARATOR, 3);
        PayToServer(data: fields[2], roleId: fields[1], url: fields[0]).Forget();
        Trace("kvt_log: OnOwnedPay  inAppPurchaseDataStr = ");
    }

    public override void FinishPay(FinishPayInfo info)
    {
        Call("More", "FinishPay", info.iapTradeInfo ?? "");
        Trace("kvt_log: FinishPay  iapTradeInfo = ");
    }

    /// <summary>Reports a purchase, once. One that is lost stays owned, and <see cref="OwnedPay"/> brings it back.</summary>
    public async Task PayToServer(string data, string roleId, string url)
    {
        Trace("p2s(" + url);
        using var answer = await HttpManager.Get(url, new Dictionary<string, string?> { ["data"] = data, ["role_id"] = roleId });
        EDebug.Critical("kvt_log: PayToServer inAppPurchaseDataStr = ");
    }

    /// <summary>The same report as a form, in up to three attempts.</summary>
    public async Task PayToServer2(string data, string roleId, string url)
    {
        Trace("p2s(" + url);
        await HttpManager.Post(url, new WebForm().Add("data", data).Add("role_id", roleId), ReportAttempts);
        EDebug.Critical("kvt_log: PayToServer inAppPurchaseDataStr = ");
    }

    private static void Trace(string line)
    {
        if (EDebug.IsEnableLog)
            EDebug.Critical(line);
    }

    private void CheckUpdate() => TryCall("More", "CheckUpdate", "");

    private async Task CompletePurchase(string[] fields)
    {
        string code = fields[0];
        Trace("kvt_log: OnPay argInfo = " + code);
        ReportPurchase(code == SuccessCode);
        if (code == SuccessCode)
            await PayToServer(data: fields[3], roleId: fields[2], url: fields[1]);
        else if (code == AlreadyOwnedCode)
            OwnedPay(ownedPayUrl);
    }
}
