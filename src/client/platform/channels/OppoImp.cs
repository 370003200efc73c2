/*
 * Starts the SDK's login, payment, role report and addiction query, and evaluates the replies to
 * login and initialisation itself. Payment replies and the exit prompt are left to the base class,
 * which receives the exit text through the constructor.
 */
using Tarquell;

/// <summary>The OPPO channel. The game logic knows it outside any namespace.</summary>
public sealed class OppoImp() : PlainChannelImp(exitText: "123")
{
    public override string PlatformName => "oppo";

    public override bool useSubmitExtendInfo => true;

    public override void Init()
    {
        EDebug.Log(" Init");
        StartInit();
    }

    public override void OnInit(string args)
    {
        EDebug.Log(" SDK Initialized with args: " + NativeText.FirstField(args));
        AcceptInitCode(args);
        if (args == SuccessCode)
            bLoginSucess = false;
    }

    public override void Login()
    {
        EDebug.Log(" Login");
        StartLogin("");
    }

    public override void OnLogin(string args)
    {
        string[] fields = NativeText.Split(args);
        // The account comes first and the code second. A reply of one field gives a null code
        // here, which takes the failure branch instead of throwing.
        string? code = fields.ElementAtOrDefault(1);
        if (code == SuccessCode)
        {
            EDebug.Log("Login Finish");
            AcceptLogin(fields[0]);
        }
        else
        {
            EDebug.Log("Login Failed");
            bLoginSucess = false;
            LoginState = LoginState.Failed;
        }

        EDebug.Log(" SDK OnLogin: " + code);
    }

    public override void Pay(PayInfo info)
    {
        EDebug.Log(" Pay");
        // The arguments are positional and the product name fills two places; dropping one would
        // shift the callback address and the closing "1".
        StartPay(() => PayText(
            info.Cents().ToPriceText(), info.appOrderId, info.callbackInfo, info.productName, info.productName,
            info.callbackUrl, "1"));
    }

    public override void SubmitExtendData(SubmitExtendInfo info) =>
        TryCall("More", "SubmitExtendData", RoleReport(info) + SEPARATOR);

    /// <summary>
    /// The query carries none of the three arguments; its answer comes in through OnAddiction.
    /// </summary>
    public override void DoAddictionQuery(string? userId, string? accessToken, int realnamePopMaxDays) =>
        TryCall("More", "Addiction", "");

    public override void OnAddiction(string args) => HandleAddictionReply(args);
}
