/*
 * Connects login, logout, exit and signed purchases to the SDK. PreCallNative must run before a
 * payment: Pay and UcPay are joined only by events, and without that handler a signed purchase
 * would not reach the SDK. A confirmed exit removes the handler again, and a logout reply sends
 * the game back to its root.
 */
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// The UC channel. A purchase goes to the game logic for signing as the event "PF_OnUcSign", and starts when it comes back as
/// "PF_UcPay"; both carry a <see cref="PayInfo"/> by value.
/// </summary>
public sealed class UcImp : ChannelImp
{
    private const string SignEvent = "PF_OnUcSign";
    private const string SignedEvent = "PF_UcPay";

    public override string PlatformName => "uc";

    public override bool useSubmitExtendInfo => true;

    public override string GetAccountInfo => open_id;

    public override void PreCallNative()
    {
        base.PreCallNative();
        EventCenter.On(SignedEvent, UcPay);
    }

    public override void Login()
    {
        EDebug.Log("SDK Login");
        StartLogin("test-login");
    }

    public override void OnLogin(string args)
    {
        string[] fields = NativeText.Split(args);
        // The account comes first in the reply and the code second; the named arguments keep the
        // two strings from being swapped.
        HandleLoginReply(code: fields[1], openId: fields[0], lastLine: "Uc SDK OnLogin: ");
    }

    public override void SwitchAccount()
    {
        bLoginSucess = false;
        EDebug.Log("SwitchAccount");
        TryCall("SwitchAccount", "");
    }

    public override void Pay(PayInfo info)
    {
        EDebug.Log("Pay");
        // Converted before the event goes out, because the event carries the info by value.
        // BuildPayText later sends the price as it comes back and does not convert it again.
        info.price = info.Small();
        Guard.Run(() => EventCenter.EmitV(SignEvent, info));
    }

    public void UcPay(IEvent ev)
    {
        EDebug.Log("UcPay");
        StartPay(() => BuildPayText(((ZEvent<PayInfo>)ev).data), logSent: true);
    }

    public override void OnPay(string args) => HandlePayReply(args);

    public override void Logout()
    {
        bLoginSucess = false;
        TryCall("Logout", "");
    }

    public override void OnLogOut(string args) => Back2Root();

    public void Back2Root()
    {
        // Cleared here as well, for a logout reply that no call to Logout preceded.
        bLoginSucess = false;
        HideFloatView();
        CallHFApi.GameManagerBack2Root();
    }

    public override void SubmitExtendData(SubmitExtendInfo info) =>
        Call("More", "SubmitExtendData", RoleReport(info) + SEPARATOR);

    public override bool Exitgame()
    {
        EDebug.Log("ExitGame");
        bLoginSucess = false;
        return StartExit("");
    }

    public override void OnExitGame(string args)
    {
        // Without the success code the game goes on, so the handler has to stay for later
        // purchases.
        if (args != SuccessCode)
            return;

        EventCenter.Off(SignedEvent, UcPay);
        base.OnExitGame(args);
    }

    private static string BuildPayText(PayInfo signed) => PayText(
        signed.price.ToPriceText(), signed.roleId, NativeText.PlayerName(signed.roleName), signed.callbackInfo,
        signed.callbackUrl, signed.accountId, signed.sign);
}
