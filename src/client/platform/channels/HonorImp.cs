namespace Tarquell;

/// <summary>The Honor channel.</summary>
public sealed class HonorImp : ChannelImp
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
        HandleLoginReply(code: fields[0], openId: fields.ElementAtOrDefault(1) ?? "");
    }

    public override void Pay(PayInfo info)
    {
        EDebug.Log(" Pay");
        StartPay(() => PayText(info.code, info.appOrderId, info.Cents().ToPriceText(), info.productName, "0") + SEPARATOR);
    }

    public override void OnPay(string args) => HandleAnnouncedPayReply(args);

    public override void OwnedPay(string? url) => TryCall("More", "ObtainPInfo", "");

    public override bool Exitgame()
    {
        EDebug.Log("ExitGame");
        return StartExit("");
    }

    public override void OnExitGame(string args)
    {
        if (args == SuccessCode)
            base.OnExitGame(args);
    }
}
