/*
 * Covers what the Huawei channel adds to the common flow: an initialisation that repeats itself
 * until an update check passes, and the reporting of receipts to a web server named in the pay
 * reply. Replies are fed in through the rig, and the tests compare the Android calls and web
 * requests they cause.
 */
using Tarquell;

namespace SkarnVale.Tests.Platforms;

public sealed class HuaweiTests
{
    private const string Init = "Init(SECRET-sdkinfo)";
    private const string CheckUpdate = "More(CheckUpdate, )";

    [FreshFact]
    public void Initialisation_is_retried_until_the_update_check_passes()
    {
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_HUAWEI);
        string After(string method, string text) => rig.CallsOf(() => rig.Reply(method, text));

        Assert.Equal(Init, After("OnInit", "1"));
        Assert.Equal("AlertDialog(网络错误, 请检查网络连接后重试, com.tarquell.skarnvale_main.DialogCallback, 确定, )", After("OnInit", "3~!~x"));
        // Either button starts initialisation again. The click comes from a worker thread while
        // the host is kept running, so the handler cannot rely on the caller's thread.
        foreach (string button in new[] { "onConfirmed", "onCancelled" })
            Assert.Equal(Init, rig.CallsOf(() => rig.Host.Await(Task.Run(() => rig.Android.LastProxy!.Invoke(button)))));

        // If the dialog itself cannot be shown, the retry starts without it.
        rig.Android.Fails = method => method == "AlertDialog";
        Assert.Equal(Init, After("OnInit", "3"));
        Assert.Single(rig.Host.TakeExceptions());

        Assert.Equal(CheckUpdate, After("OnInit", "0"));
        Assert.Equal(CheckUpdate, After("OnMore", "OnCheckAppUpdate|-|1"));
        Assert.False(Platform.IsInitSuccess);
        Assert.Equal("", After("OnMore", "OnCheckAppUpdate|-|2~!~x"));
        Assert.True(Platform.IsInitSuccess);

        // Login reply 7 sends the player back to the update check. The incomplete reply after it
        // stores no id.
        Assert.Equal(CheckUpdate, After("OnLogin", "7"));
        rig.Reply("OnLogin", "0~!~id~!~4~!~1700");
        Assert.Single(rig.Host.TakeExceptions());
        Assert.Equal((true, LoginState.Failed, ""), (Platform.UseShowLogin, Platform.LoginState, PlatformImp.open_id));
        rig.Reply("OnLogin", "0~!~id~!~4~!~1700~!~token");
        Assert.False(Platform.UseShowLogin);
    }

    [FreshFact]
    public void Purchases_are_reported_to_the_address_in_the_reply()
    {
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_HUAWEI);
        string address = rig.Server.Address + "/paid";
        int ReportsEnded() => rig.Host.Console.Count(entry => entry.Message.Contains("kvt_log: PayToServer"));

        rig.Reply("OnPay", $$"""0~!~{{address}}~!~77~!~{"t":"SECRET a&b"}""");
        // The receipt is escaped as a query value: the space becomes %20 and "&" becomes %26, so
        // it cannot end the parameter early.
        Assert.Equal("/paid?data=%7b%22t%22%3a%22SECRET%20a%26b%22%7d&role_id=77&", rig.AwaitRequests("/paid", 1)[0].Target);

        // The address is empty until OwnedPay has supplied one, which later queries reuse.
        Assert.Equal("More(OwnedPay, ~!~77)", rig.CallsOf(() => Assert.Equal("PF_IapFail", rig.Reply("OnPay", "2"))));
        Platform.OwnedPay(address);
        Assert.Equal($"More(OwnedPay, {address}~!~77)", rig.CallsOf(() => rig.Reply("OnPay", "2")));

        rig.Server.Answer = _ => WebReply.Status(500);
        // Only the first two separators split this text; the receipt keeps its own.
        Assert.Equal("", rig.Reply("OnMore", $"OnOwnedPay|-|{address}~!~78~!~SECRET~!~rest"));
        Assert.Equal("/paid?data=SECRET~%21~rest&role_id=78&", rig.AwaitRequests("/paid", 2)[1].Target);
        rig.Host.StepUntil(() => ReportsEnded() == 2, frameLength: 0.001);
        Assert.Equal("", GameLogic.Take());

        // The missing receipt costs one exception, but the purchase still succeeds.
        Assert.Equal("PF_IapSucceed", rig.Reply("OnPay", $"0~!~{address}~!~77"));
        Assert.Single(rig.Host.TakeExceptions());
        rig.AssertNoSecretLogged();
    }
}
