/*
 * Passes login, payment and exit to the SDK and turns its replies into login state, purchase
 * results and the end of the application. A login reply has three outcomes, because one of the
 * failure codes also checks whether the player already has a role in the game. Exitgame only opens
 * the prompt; the quitting happens in OnExitGame.
 */
namespace Tarquell;

/// <summary>The Xiaomi channel. Any reply to its exit prompt ends the application.</summary>
public sealed class XiaomiImp : ChannelImp
{
    public override string PlatformName => "xiaomi";

    public override bool useSubmitExtendInfo => true;

    public override string SDKInfo => NativeText.Join(Settings.XiaomiAppId, Settings.XiaomiAppKey);

    public override void OnInit(string args)
    {
        EDebug.Log(" OnInit");
        string code = NativeText.FirstField(args);
        // Only the first field decides, so text after the code does not matter.
        if (code == SuccessCode)
        {
            EDebug.Log(" SDK Init Success");
            bInitSucess = true;
            bLoginSucess = false;
        }
        else
        {
            EDebug.Log("SDK Init callback code   " + code);
        }
    }

    public override void Login()
    {
        EDebug.Log("Login");
        StartLogin("");
    }

    public override void OnLogin(string args)
    {
        EDebug.Log(" OnLogin");
        string[] fields = NativeText.Split(args);
        string code = fields[1];
        switch (code)
        {
            case SuccessCode:
                EDebug.Log("SDK Login Success");
                AcceptLogin(fields[0]);
                break;
            case "1":
                LoginState = LoginState.Failed;

                // A player who is already in the game stays logged in.
                if (CallHFApi.GetCurrentRoleID() == 0)
                    bLoginSucess = false;
                break;
            // Other codes mark the attempt as failed but leave the login flag alone, without
            // looking at the current role.
            default:
                EDebug.Log("SDK Login callback code : " + code);
                LoginState = LoginState.Failed;
                break;
        }

        EDebug.Log(" SDK Login with args: " + code);
    }

    public override void Pay(PayInfo info)
    {
        EDebug.Log("Pay");
        StartPay(() => PayText(
            info.callbackInfo, info.Units().ToPriceText(), info.money, info.vipLv, info.userLv, info.armyId,
            NativeText.PlayerName(info.roleName), info.roleId, info.callbackUrl, info.appOrderId));
    }

    public override void OnPay(string args)
    {
        // A paid purchase is reported with the word "success", not with the SuccessCode that this
        // channel's other replies use.
        ReportPurchase(args == "success");
        EDebug.Log("OnPay : " + NativeText.FirstField(args));
    }

    public override bool Exitgame()
    {
        EDebug.Log(" SDK ExitGame ");
        Call("ExitGame", "");
        return true;
    }

    public override void OnExitGame(string args)
    {
        if (args == SuccessCode)
            base.OnExitGame(args);
        // Runs for every reply, so the base handler, which is limited to the success code, has to
        // come first.
        SkarnValeMain.Quit("OnLogOut");
    }
}
