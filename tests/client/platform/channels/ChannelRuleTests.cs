/*
 * Covers the rules that hold for one channel or a few, along with the behaviour of the shared
 * facade and of the reply dispatch. A test usually starts a rig for one platform code, drives it
 * through Platform calls and simulated Android replies, and compares the recorded calls, the
 * events heard by the game and the login state. These live in static state, so the steps within a
 * test build on each other and cannot be reordered freely.
 */
using System.Text.Json.Nodes;
using SkarnVale.Engine;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Platforms;

/// <summary>What single channels do beyond the common way from initialisation to exit.</summary>
public sealed class ChannelRuleTests
{
    /// <summary>
    /// Under this key the 360 channel stores the time, in milliseconds, before which the real-name
    /// prompt must not come again.
    /// </summary>
    private const string PromptKey = "REALNAME_REG_POP_COUNT";
    private const string Prompt = "More(realNameRegister, true~!~SECRET-360)";

    /// <summary>
    /// Parsed anew on each read, so a test cannot change the role another one sees. The name holds
    /// a separator on purpose and must be sent as Tiger.
    /// </summary>
    private static JsonNode Role =>
        JsonNode.Parse("""{"roleId":77,"roleName":"Ti~!~ger","roleLevel":9,"zoneId":2,"zoneName":"North"}""")!;

    /// <summary>
    /// Both nickname and army_name contain the separator; the expected text has Tiger and Steel,
    /// with the number of fields unchanged.
    /// </summary>
    private static JsonNode User => JsonNode.Parse("""
        { "type": "login", "role_id": "77", "nickname": "Ti~!~ger", "rolelevel": "9", "power": "800", "vip_level": "3",
          "army_id": "41", "army_name": "~!~Steel", "partyroleid": "1", "partyroleName": "Chief" }
        """)!;

    /// <summary>
    /// The expected calls stand in the order of the operations below, and an operation a channel
    /// lacks leaves no line. Code 3 therefore expects nothing at all, while the last line of code 1
    /// shows that its Logout is sent as ExitGame(true).
    /// </summary>
    [FreshTheory]
    [InlineData(1, "More(SubmitUserData, login~!~77~!~Tiger~!~9~!~800~!~3~!~41~!~Steel~!~1~!~Chief)",
        "More(AntiAddiction, u~!~t)", "ExitGame(true)")]
    [InlineData(3)]
    [InlineData(6, "More(SubmitExtendData, 77~!~Tiger~!~9~!~2~!~North~!~)", "Logout()")]
    [InlineData(7, "More(SubmitExtendData, 77~!~Tiger~!~9~!~2~!~North~!~)", "More(Addiction, )")]
    [InlineData(9, "More(SubmitExtendData, 77~!~Tiger~!~9~!~2~!~North)", "More(OwnedPay, url~!~id)",
        "More(FinishPay, trade)", "More(Addiction, )")]
    [InlineData(13, "More(ShowFloatView, )", "More(OwnedPay, url~!~77)", "More(FinishPay, trade)", "Logout()")]
    [InlineData(14, "More(AntiAddiction, visit)")]
    [InlineData(16, "Logout()")]
    [InlineData(21, "TraceEvent(, login~!~77~!~Tiger~!~)", "Logout()")]
    [InlineData(22, "More(ObtainPInfo, )")]
    public void Reports_and_queries_are_sent_only_by_the_channels_that_have_them(int code, params string[] expected)
    {
        // The ids are set directly, which spares a login whose calls would mix with the expected
        // ones. They show up again as "id" in vivo's OwnedPay and "visit" in lenovo's
        // AntiAddiction.
        using var rig = new PlatformRig(code);
        (PlatformImp.open_id, PlatformImp.session_id) = ("id", "visit");

        Platform.OnGameLoginSucceed(new JsonObject());
        Platform.SubmitExtendData(Role);
        Platform.SubmitUserData(User);
        Platform.OwnedPay("url");
        Platform.FinishPay(new JsonObject { ["iapTradeInfo"] = "trade" });
        Platform.DoAddictionQuery("u", "t", -1);
        Platform.Logout();

        Assert.Equal(string.Join('\n', expected), rig.Android.Take());
        Assert.Equal((code is 3 or 6 or 7 or 9, code == 1), (Platform.UseSubmitExtendInfo, Platform.UseSubmitUserInfo));
    }

    /// <summary>
    /// Removing callbackUrl gives two outcomes. OPPO sends nothing and logs one exception; the
    /// other two send an empty field in its place, as in "gold60~!~77~!~", and log none.
    /// </summary>
    [FreshTheory]
    [InlineData(PLATFORM_SDK_TYPE.PF_OPPO, "")]
    [InlineData(PLATFORM_SDK_TYPE.PF_HUAWEI, "Pay(gold60~!~77~!~)")]
    [InlineData(PLATFORM_SDK_TYPE.PF_tqSDK, "Pay(~!~SECRET-order@b@c~!~4.99~!~Gold;60~!~KX1)")]
    public void A_missing_pay_text_is_logged_and_refused_or_sent_empty_but_never_thrown(int code, string sent)
    {
        using var rig = new PlatformRig(code);
        var purchase = rig.Purchase;
        purchase.Remove("callbackUrl");

        Assert.Equal(sent, rig.CallsOf(() => Platform.Pay(purchase)));
        Assert.Equal(("", sent == "" ? 1 : 0), (rig.Settle(), rig.Host.TakeExceptions().Length));
    }

    /// <summary>
    /// Channels share code for login, payment and queries, and the log must still name the class
    /// and operation that ran. The class can be a shared base, as AccountSwitchingImp is for 360's
    /// login.
    /// </summary>
    [FreshTheory]
    [InlineData(PLATFORM_SDK_TYPE.PF_OPPO, "id~!~0", "OppoImp.OnInit():  SDK Init Success")]
    [InlineData(PLATFORM_SDK_TYPE.PF_HONOR, "0~!~id", "HonorImp.OnLogin(): Login Finish :",
        "HonorImp.OnLogin():  SDK OnLogin: 0")]
    [InlineData(PLATFORM_SDK_TYPE.PF_LENOVO, "0~!~id~!~visit", "LenovoImp.Pay(): The pay text was sent",
        "LenovoImp.OnPay(): OnPay Finish", "LenovoImp.DoAddictionQuery(): The anti-addiction query starts")]
    [InlineData(PLATFORM_SDK_TYPE.PF_360, "id~!~0", "AccountSwitchingImp.OnLogin(): Login Finish :",
        "Qihoo360Imp.Pay(): The pay text was sent", "Qihoo360Imp.DoAddictionQuery(): The anti-addiction query starts")]
    [InlineData(PLATFORM_SDK_TYPE.PF_UC, "id~!~0", "UcImp.OnLogin(): Uc SDK OnLogin: 0", "UcImp.UcPay(): The pay text was sent",
        "UcImp.OnPay(): OnPay Finish")]
    public void A_shared_step_logs_under_the_channel_operation_that_took_it(int code, string loginReply, params string[] lines)
    {
        using var rig = new PlatformRig(code);
        // Without a signer the UC case would never reach UcPay, whose line it expects.
        EventCenter.On("PF_OnUcSign", ev => EventCenter.EmitV("PF_UcPay", ((ZEvent<PayInfo>)ev).data with { sign = "s" }));

        Platform.Init();
        rig.Reply("OnInit", "0");
        Platform.Login();
        rig.Reply("OnLogin", loginReply);
        Platform.Pay(rig.Purchase);
        rig.Reply("OnPay", "0");
        Platform.DoAddictionQuery("u", "t", -1);

        Assert.All(lines, line => Assert.Contains(line, rig.Host.InfoLines));
        // C# gives lambdas and async methods internal names that contain "<". A log line showing
        // one would have lost the name of the operation.
        Assert.DoesNotContain(rig.Host.InfoLines, line => line.Contains('<'));
    }

    [FreshFact]
    public void Without_an_implementation_the_facade_answers_defaults()
    {
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_Google);

        Platform.Login();
        // With no implementation behind the facade the argument is not used, so even null must
        // pass without an exception.
        Platform.Pay(null);

        Assert.Equal(
            ("editor", LoginState.NotLogin, "", false),
            (Platform.PlatformName, Platform.LoginState, Platform.GetAccountInfo, Platform.Exitgame()));
        Assert.Equal("", rig.Android.Take());
    }

    [FreshFact]
    public void HarmonyOS_is_refused_at_the_facades_first_use()
    {
        TestHost.Start();
        Configuration.PACKAGE_PLATFORM = PLATFORM_SDK_TYPE.PF_HW_HARMONY;

        // An exception thrown while a static type is initialised arrives wrapped in a
        // TypeInitializationException, so the innermost one is examined. The platform code has to
        // be set before this first use.
        Assert.IsType<NotSupportedException>(Record.Exception(CrashReportMgr.Init)?.GetBaseException());
    }

    [FreshFact]
    public void Replies_are_dispatched_by_exact_name_and_survive_faulty_payloads_and_subscribers()
    {
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_OPPO);

        // Names are case-sensitive, so "onpay" is not taken for OnPay; the next line sends a right
        // name without its payload. Together they produce one exception and nothing for the game.
        EventCenter.Emit("PlatformCallBack", new[] { "onpay", "0" });
        EventCenter.Emit("PlatformCallBack", new[] { "OnPay" });
        Assert.Equal("", GameLogic.Take());
        Assert.Single(rig.Host.TakeExceptions());

        // The throwing subscriber must not keep the event from the game: PF_IapFail is still
        // heard, and the exception is only reported.
        EventCenter.On("PF_IapFail", _ => throw new IOException("subscriber"));
        Assert.Equal("PF_IapFail", rig.Reply("OnPay", "9"));
        Assert.Equal(["IOException: subscriber"], rig.Host.TakeExceptions());
        Assert.Contains("OnPay callback code9", rig.Host.LogText);

        // After this call a message to the scene object platformSDK takes the same way as a reply
        // raised through the event.
        PlatformCallBack.Init();
        Scenes.SendMessage("platformSDK", "OnPay", "0");
        Assert.Equal("PF_IapSucceed", GameLogic.Take());
    }

    [FreshFact]
    public void The_two_field_addiction_reply_sets_the_minor_flag_and_tells_the_game()
    {
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_VIVO);
        (string Reply, string Heard, bool Minor)[] steps =
        [
            ("0~!~0", "OnPlatformAddiction 1", true),
            ("1~!~1", "OnRealNameDialog", true),
            ("1~!~0", "OnPlatformAddiction 2", false),
            ("0", "", false),
            ("0~!~1", "OnPlatformAddiction 0", true),
        ];

        // The steps run in order on one flag. "1~!~1" asks for the real-name dialog and leaves the
        // flag set, "1~!~0" clears it, and the faulty "0" with its missing second field raises no
        // event and leaves it cleared, until "0~!~1" sets it again.
        Assert.All(steps, step => Assert.Equal(step, (step.Reply, rig.Reply("OnAddiction", step.Reply), Platform.IsUnderage)));
        Assert.Single(rig.Host.TakeExceptions());
    }

    [FreshFact]
    public void Xiaomis_login_reply_1_logs_out_only_a_player_without_a_role()
    {
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_XIAOMI);
        rig.Reply("OnLogin", "id~!~0");

        // With a role in play, code 1 marks the login attempt as failed but keeps the player
        // logged in, so the two properties disagree. Once RoleId is 0 the same reply ends the
        // login.
        rig.Reply("OnLogin", "~!~1");
        Assert.Equal((LoginState.Failed, true), (Platform.LoginState, Platform.IsLoginSuccess));

        GameLogic.RoleId = 0;
        rig.Reply("OnLogin", "~!~1");
        Assert.False(Platform.IsLoginSuccess);
    }

    [FreshFact]
    public void On_4399_the_login_after_SwitchAccount_is_the_switch_and_a_faulty_record_starts_no_purchase()
    {
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_M4399);
        rig.Reply("OnLogin", "first~!~0");

        // SwitchAccount sends nothing here; it only makes the next Login go out as
        // SwitchAccount().
        Assert.Equal("", rig.CallsOf(Platform.SwitchAccount));
        Assert.Equal("SwitchAccount()", rig.CallsOf(Platform.Login));
        // While the switch is under way the state still reads Success, but IsLoginSuccess is
        // already false.
        Assert.Equal((LoginState.Success, false), (Platform.LoginState, Platform.IsLoginSuccess));
        // Only the first "|-|" divides the name from the argument, so an id containing that mark
        // comes through whole as "sec|-|ond". The reply also uses up the switch, and the next
        // Login is an ordinary one.
        Assert.Equal("root", rig.Reply("OnMore", "onSwitchUserAccountFinished|-|sec|-|ond~!~0"));
        Assert.Equal(("sec|-|ond", true), (PlatformImp.open_id, Platform.IsLoginSuccess));
        Assert.Equal("Login()", rig.CallsOf(Platform.Login));

        // A new OnInit reply cancels a switch that was asked for but not yet carried out.
        Platform.SwitchAccount();
        rig.Reply("OnInit", "0");
        Assert.Equal("Login()", rig.CallsOf(Platform.Login));

        // An order id without "@" and a null product name each stop the purchase before any call,
        // with one exception and no event to the game.
        foreach (var (key, value) in new[] { ("appOrderId", "no-at-sign"), ("productName", null) })
        {
            var purchase = rig.Purchase;
            purchase[key] = value;
            Assert.Equal("", rig.CallsOf(() => Platform.Pay(purchase)) + GameLogic.Take());
            Assert.Single(rig.Host.TakeExceptions());
        }
    }

    [FreshFact]
    public void On_360_the_SDK_can_start_a_switch_and_the_addiction_reply_is_JSON()
    {
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_360);
        (PlatformDataManager.AccountID, PlatformDataManager.AccessToken) = ("SECRET-360", "SECRET-token");

        // Here the SDK, not the game, asks for the switch; the effect is again that the next Login
        // is sent as a switch.
        Assert.Equal("root", rig.Reply("OnMore", "BackSwitchAccount|-|"));
        Assert.Equal("SwitchAccount(true)", rig.CallsOf(Platform.Login));
        Assert.Equal(
            "More(AntiAddiction, SECRET-360~!~SECRET-token)",
            rig.CallsOf(() => rig.Reply("OnMore", "RealNameRegisterCallback|-|")));

        (string Code, string Status, string Heard, bool Minor)[] steps =
        [
            ("\"0\"", "1", "OnPlatformAddiction 1", true),
            ("\"5\"", "\"2\"", "OnPlatformAddiction 2", true),
            ("0", "2", "", true),
            ("\"0\"", "\"old\"", "", true),
            ("\"0\"", "\"2\"", "OnPlatformAddiction 2", false),
        ];
        // The error code must be a JSON string: a bare 0 is an error, as is the status "old", and
        // both leave the flag alone. With code "5" the event is still raised but the flag stays
        // true; only "0" with status "2" clears it.
        Assert.All(steps, step => Assert.Equal(
            (step.Heard, step.Minor), (rig.Reply("OnAddiction", AgeReply(step.Code, step.Status)), Platform.IsUnderage)));

        Assert.Equal("", rig.Reply("OnAddiction", "token=SECRET-token"));

        // Three faulty replies are counted: the numeric code, the status "old" and the text that
        // is not JSON. That last one holds a token, which the reported exception must not repeat.
        Assert.Equal(3, rig.Host.TakeExceptions().Count(exception => exception.Contains("OnAddiction :")));
        rig.AssertNoSecretLogged();
    }

    // The clock stands at 1772719629000, and the reply arrives a frame later.
    [FreshTheory]
    [InlineData("not a number", -1, Prompt, "1772978829016")]
    [InlineData("1772719628000", 30, Prompt, "1775311629016")]
    [InlineData("1772719630000", 30, "", "1772719630000")]
    public void On_360_the_real_name_prompt_comes_once_a_run_and_days_apart(
        string stored, int days, string prompt, string storedAfter)
    {
        // The next time is now plus the given days, or plus three when days is -1: 1772719629016 +
        // 259200000 = 1772978829016. A stored text that is no number counts as due. A stored time
        // one second ahead, as in the last case, suppresses the prompt and is kept.
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_360);
        PlatformDataManager.AccountID = "SECRET-360";
        LocalData.SaveString(PromptKey, stored);
        Assert.Equal("Init(SECRET-sdkinfo)", rig.CallsOf(Platform.Init));
        Platform.DoAddictionQuery("u", "t", days);

        Assert.Equal(prompt, rig.CallsOf(() => rig.Reply("OnAddiction", AgeReply("\"0\"", "0"))));
        Assert.Equal(storedAfter, LocalData.LoadString(PromptKey, ""));

        // A hundred days on, the stored time has passed, yet no prompt comes, not even in the case
        // that showed none before. The single chance of a run is used up by the first reply,
        // whether or not it led to a prompt.
        rig.Host.Time.Epoch += TimeSpan.FromDays(100);
        Assert.Equal("", rig.CallsOf(() => rig.Reply("OnAddiction", AgeReply("\"0\"", "0"))));
    }

    [FreshFact]
    public void UC_pays_only_what_comes_back_signed_and_nothing_after_the_exit()
    {
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_UC);
        PayInfo unsigned = default;
        EventCenter.On("PF_OnUcSign", ev => unsigned = ((ZEvent<PayInfo>)ev).data);
        // Copies the purchase captured from PF_OnUcSign and changes only the signature. It has to
        // run after the event was heard, since unsigned holds the default value until then.
        void Sign() => EventCenter.EmitV("PF_UcPay", unsigned with { sign = "signature" });
        var purchase = rig.Purchase;
        purchase["testPrice"] = 1;

        // Pay alone sends nothing to Android; the call comes only with Sign. The testPrice of 1
        // makes its amount 0.01.
        Assert.Equal("", rig.CallsOf(() => Platform.Pay(purchase)));
        rig.Settle();
        Assert.Equal("Pay(0.01~!~77~!~Tiger~!~info~!~http://pay.test/done~!~SECRET-account~!~signature)", rig.CallsOf(Sign));

        Assert.Equal("SwitchAccount()", rig.CallsOf(Platform.SwitchAccount));
        Assert.Equal("root", rig.Reply("OnLogOut", ""));

        // After the exit the same signed purchase, which was paid a moment ago, must no longer
        // cause a call.
        rig.Reply("OnExitGame", "0");
        Assert.Equal("", rig.CallsOf(Sign));
    }

    [FreshFact]
    public void The_own_channel_reads_its_init_code_as_a_number_and_switches_by_logging_out()
    {
        using var rig = new PlatformRig(PLATFORM_SDK_TYPE.PF_tqSDK);

        // The code is parsed, not compared as text, so " 00" counts as 0.
        rig.Reply("OnInit", " 00");
        Assert.True(Platform.IsInitSuccess);

        // The fifth field is missing. The reply must be rejected as a whole: one exception, and
        // neither the id nor the second account id is kept from the fields that were there.
        rig.Reply("OnLogin", "0~!~id~!~a~!~b");
        Assert.Single(rig.Host.TakeExceptions());
        Assert.Equal(("", ""), (PlatformImp.open_id, PlatformImp.gameBAccountID));

        rig.Reply("OnLogin", "0~!~id~!~a~!~b~!~day");
        // Switching sends Logout() and resets the login state at once, without waiting for a
        // reply.
        Assert.Equal("Logout()", rig.CallsOf(Platform.SwitchAccount));
        Assert.Equal((LoginState.NotLogin, false), (Platform.LoginState, Platform.IsLoginSuccess));
        // Unlike a report of type "login", which this channel sends as a TraceEvent, "levelUp"
        // sends nothing.
        Assert.Equal("", rig.CallsOf(() => Platform.SubmitUserData(new JsonObject { ["type"] = "levelUp" })));
    }

    /// <summary>
    /// Both arguments are inserted as raw JSON, so the caller decides between a string, passed with
    /// its quotes, and a number.
    /// </summary>
    private static string AgeReply(string code, string status) =>
        $$"""{ "error_code": {{code}}, "content": { "ret": [{ "qid": "SECRET-360", "status": {{status}} }] } }""";
}
