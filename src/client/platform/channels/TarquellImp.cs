/*
 * Sends each request to the SDK and finishes it when the matching reply method is called. Login
 * first marks the attempt as running, and OnLogin then either stores the account fields or marks
 * the failure. Logout does not wait for its reply: it resets the state before it tells the SDK.
 */
namespace Tarquell;

/// <summary>The channel of the maker's own account SDK. Only its initialisation catches a failing Android call.</summary>
public sealed class TarquellImp : ChannelImp
{
    public override string PlatformName => "tarquell";

    public override void Init() => StartInit();

    public override void OnInit(string args)
    {
        EDebug.Log("OnInit. code:" + NativeText.FirstField(args));
        // Success needs both a readable number and the value 0; otherwise the flag stays as it
        // was.
        if (NativeText.TryReadInt(args, out int code) && code == 0)
            bInitSucess = true;
    }

    public override void Login()
    {
        MarkLoggingIn();
        Call("Login", "");
    }

    public override void OnLogin(string args)
    {
        string[] fields = NativeText.Split(args);
        EDebug.Log("OnLogin. code:" + fields[0]);
        if (fields[0] == SuccessCode)
        {
            // The last field is read first, so that a short reply changes nothing.
            birthday = fields[4];
            gameBAccountID = fields[3];
            origPlatformAccount = fields[2];
            AcceptLogin(fields[1]);
        }
        else
        {
            EDebug.LogError("OnLogin failed. code:" + fields[0]);
            // The login flag needs no reset here, because MarkLoggingIn cleared it when the
            // attempt began.
            LoginState = LoginState.Failed;
        }
    }

    public override void Logout()
    {
        bLoginSucess = false;
        // Reset here because OnLogOut only logs, so the reply would not do it.
        LoginState = LoginState.NotLogin;
        Call("Logout", "");
    }

    public override void SwitchAccount() => Logout();

    public override void OnLogOut(string args) => EDebug.Log("OnLogOut");

    public override void SubmitUserData(SubmitUserInfo info)
    {
        // Reports of any other type are dropped without a call.
        if (info.type == "login")
            Call("TraceEvent", "", NativeText.Join(info.type, info.role_id, NativeText.PlayerName(info.nickname)) + SEPARATOR);
    }

    public override void Pay(PayInfo info) =>
        Call("Pay", NativeText.Join(info.callbackUrl, info.appOrderId, info.Small().ToPriceText(), info.productName, "KX1"));

    public override void OnPay(string args) => ReportPurchase(args == SuccessCode);
}
