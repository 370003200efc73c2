/*
 * Sends Honor's login, pay and OwnedPay requests to the Android activity, and leaves the shared
 * steps to its base classes.
 */
namespace Tarquell;

/// <summary>The Honor channel.</summary>
public sealed class HonorImp() : PlainChannelImp(exitText: "")
{
    public override string PlatformName => "HONOR";

    public override string TipsAccountSys => "HONOR";

    public override void Login()
    {
        EDebug.Log("SDK Login");
        StartLogin("");
    }

    public override void OnLogin(string args)
    {
        string[] fields = NativeText.Split(args);
        // A reply without an id gives an empty one, so a bare failure code is still handled.
        HandleLoginReply(code: fields[0], openId: fields.ElementAtOrDefault(1) ?? "");
    }

    public override void Pay(PayInfo info)
    {
        EDebug.Log(" Pay");
        // Built inside the lambda, so a missing field is logged by StartPay and nothing is sent.
        StartPay(() => PayText(info.code, info.appOrderId, info.Cents().ToPriceText(), info.productName, "0") + SEPARATOR);
    }

    public override void OwnedPay(string? url) => TryCall("More", "ObtainPInfo", "");
}
