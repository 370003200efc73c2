/*
 * Logs players in and starts payments whose orders are created at an address on the payment host.
 * Init has to run before Pay, because it fills in the order address that the payment text carries.
 * A successful OnLogin leaves the session id in the shared static field, and both the payment text
 * and the addiction query read it from there.
 */
using SkarnVale.Engine;

namespace Tarquell;

/// <summary>The Lenovo channel, whose SDK creates the order itself at the game's payment host.</summary>
public sealed class LenovoImp : ChannelImp
{
    private const string OrderAddress = "http://{server}:8080/360pay/lenovo/createOrder";

    private string createOrderUrl = "";

    public override string PlatformName => "lenovo";

    public override void Init()
    {
        // Set before the base initialisation, so that nothing started there can lead to a payment
        // while the address is still empty.
        createOrderUrl = OrderAddress.Replace("{server}", Settings.LenovoPaymentHost);
        base.Init();
    }

    public override void Login()
    {
        EDebug.Log("SDK Login");
        StartLogin(Settings.LenovoAppId);
    }

    public override void OnLogin(string args)
    {
        string[] fields = NativeText.Split(args);
        if (fields[0] == SuccessCode)
        {
            EDebug.Log("Login Finish :");
            AcceptLogin(fields.ElementAtOrDefault(1) ?? "");
            // The third field is optional: a reply with just a code and an account still logs in,
            // and the session id becomes empty instead of keeping the previous one.
            session_id = fields.ElementAtOrDefault(2) ?? "";
        }
        else
        {
            bLoginSucess = false;
            LoginState = LoginState.Failed;
            EDebug.Log("Login Field");
        }
    }

    public override void Pay(PayInfo info)
    {
        EDebug.Log("Pay");
        StartPay(() => BuildPayText(info), logSent: true);
    }

    public override void OnPay(string args) => HandlePayReply(args);

    public override bool Exitgame()
    {
        bLoginSucess = false;
        return StartExit("");
    }

    public override void DoAddictionQuery(string? userId, string? accessToken, int realnamePopMaxDays) =>
        StartAddictionQuery(session_id, realnamePopMaxDays);

    public override void OnAddiction(string args) => HandleAddictionReply(args);

    private string BuildPayText(PayInfo info)
    {
        string wareId = CallHFApi.GetPayCode(info.code ?? "", App.Identifier);
        EDebug.Log($"wareSid: {wareId} _params.code:{info.code} GameCenter.BundleID:{App.Identifier}");

        // Role "7" and code "a1" give "7|a1"; if either is null, the order is null and not half a
        // pair.
        string? order = info.roleId == null || info.code == null ? null : $"{info.roleId}|{info.code}";
        return PayText(
            Settings.LenovoAppId, Settings.LenovoPaymentKey, info.Units().ToPriceText(), createOrderUrl,
            order, wareId, session_id);
    }
}
