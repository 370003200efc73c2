/*
 * Runs login and payment and also forwards owned and finished purchases to the SDK. A login should
 * come before Pay and OwnedPay, since both send open_id, the account of the last successful login.
 * Payment replies and the exit prompt are handled by the base class.
 */
namespace Tarquell;

/// <summary>The vivo channel. A failure of any of its "More" calls reaches the caller.</summary>
public sealed class VivoImp() : PlainChannelImp(exitText: "")
{
    private const string CancelledCode = "-1";

    public override string PlatformName => "vivo";

    public override bool useSubmitExtendInfo => true;

    /// <summary>
    /// Pay sends the same three settings again, in separate places of its own text.
    /// </summary>
    public override string SDKInfo => NativeText.Join(Settings.VivoAppId, Settings.VivoAppKey, Settings.VivoCpId);

    public override void Init()
    {
        EDebug.Log(" Init");
        StartInit();
    }

    public override void OnInit(string args)
    {
        // Cleared before the code is checked, so a failed initialisation drops the login too.
        bLoginSucess = false;
        EDebug.Log(" SDK Initialized with args: " + NativeText.FirstField(args));
        AcceptInitCode(args);
    }

    public override void Login()
    {
        EDebug.Log(" Login");
        StartLogin("");
    }

    public override void OnLogin(string args)
    {
        string[] fields = NativeText.Split(args);
        string code = fields[1];
        if (code == SuccessCode)
        {
            EDebug.Log("Login Finish");
            AcceptLogin(fields[0]);
        }
        else
        {
            // Cancelling differs from failing only in this log line: "-1" and other unsuccessful
            // codes both end in LoginState.Failed.
            EDebug.Log(code == CancelledCode ? "Login Cancel" : "Login Failed");
            LoginState = LoginState.Failed;
        }

        EDebug.Log(" SDK OnLogin: " + code);
    }

    public override void Pay(PayInfo info)
    {
        EDebug.Log(" Pay");
        StartPay(() => PayText(
            info.Cents().ToPriceText(), info.productName, info.productName, info.code,
            Settings.VivoAppId, Settings.VivoCpId, open_id, Settings.VivoAppKey, info.callbackUrl, info.appOrderId));
    }

    public override void OwnedPay(string? url) => Call("More", "OwnedPay", NativeText.Join(url, open_id));

    /// <summary>
    /// Null trade info is sent as empty text, so the call still goes out.
    /// </summary>
    public override void FinishPay(FinishPayInfo info) => Call("More", "FinishPay", info.iapTradeInfo ?? "");

    public override void SubmitExtendData(SubmitExtendInfo info)
    {
        Call("More", "SubmitExtendData", RoleReport(info));
        // Logged after the call, so the line appears only when the call did not throw.
        EDebug.Log("SubmitExtendData:" + info.roleName);
    }

    public override void DoAddictionQuery(string? userId, string? accessToken, int realnamePopMaxDays) =>
        Call("More", "Addiction", "");

    public override void OnAddiction(string args) => HandleAddictionReply(args);
}
