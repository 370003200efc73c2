/*
 * Runs one case per channel code through a whole session: initialisation, login, payment and exit,
 * then malformed replies and failing Android calls. A table holds, for each code, the texts
 * expected to reach Android and the replies that count as success or failure. The phases share one
 * rig and the static state of Platform, so their order matters: the garbage phase, for instance,
 * expects the successful login made earlier. Sensitive values carry the marker SECRET, so that a
 * leak into the log can be found at the end.
 */
using System.Text.Json.Nodes;
using SkarnVale.Engine;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Platforms;

/// <summary>Takes each channel from initialisation to exit, and compares what crosses the bridge with literals.</summary>
public sealed class ChannelFlowTests
{
    /// <summary>
    /// The account text of a channel that fills in nothing but the id; the other keys are still
    /// written, with empty values.
    /// </summary>
    private const string OpenIdOnly =
        """{"open_id":"SECRET-id","session_id":"","birthday":"","origPlatformAccount":"","gameBAccountID":""}""";

    /// <summary>
    /// Keyed by the code the rig is started with. An entry states only where a channel departs from
    /// the defaults of the Channel record, and prices appear in the form that channel takes, such
    /// as 499 or 4.99 for the same purchase.
    /// </summary>
    private static readonly Dictionary<int, Channel> s_channels = new()
    {
        [1] = new("qihoo", Login: "Login(true)", Exit: "ExitGame(true)", Account: "SECRET-id")
        {
            Pay = "true~!~SECRET-token~!~info~!~gold~!~com.tarquell.skarnvale~!~SECRET-order@b@c~!~SECRET-360~!~SECRET-name"
                + "~!~10~!~499~!~http://pay.test/done~!~gold60~!~Gold;60~!~SECRET-360",
            Uncaught = "SubmitUserData",
        },
        [3] = new("xiaomi", Init: "Init(xiaomi-app-id~!~xiaomi-app-key)", ExitNeedsZero: true)
        {
            Pay = "info~!~4.99~!~500~!~3~!~9~!~41~!~Tiger~!~77~!~http://pay.test/done~!~SECRET-order@b@c",
            PayReplies = ("success", "0"),
            Uncaught = "Exitgame",
        },
        [6] = new("uc", Login: "Login(test-login)", Account: "SECRET-id", ExitNeedsZero: true)
        {
            Pay = "4.99~!~77~!~Tiger~!~info~!~http://pay.test/done~!~SECRET-account~!~SECRET-signature",
            Uncaught = "SubmitExtendData",
        },
        [7] = new("oppo", Exit: "ExitGame(123)", ExitNeedsZero: true)
        {
            Pay = "499~!~SECRET-order@b@c~!~info~!~Gold;60~!~Gold;60~!~http://pay.test/done~!~1",
            ShortLoginFails = true,
        },
        [9] = new("vivo", Init: "Init(vivo-app-id~!~vivo-app-key~!~vivo-cp-id)", ExitNeedsZero: true)
        {
            Pay = "499~!~Gold;60~!~Gold;60~!~gold60~!~vivo-app-id~!~vivo-cp-id~!~SECRET-id~!~vivo-app-key~!~http://pay.test/done"
                + "~!~SECRET-order@b@c",
            Uncaught = "OwnedPay FinishPay SubmitExtendData DoAddictionQuery",
        },
        [13] = new("huawei", Exit: "",
            Account: """{"playerId":"SECRET-id","playerLevel":"4","playerSSign":"SECRET+/=","ts":"1700"}""")
        {
            LoginReplies = ("0~!~SECRET-id~!~4~!~1700~!~SECRET+/=", "7~!~SECRET-other"),
            Pay = "gold60~!~77~!~http://pay.test/done",
            PayReplies = ("0~!~{server}/paid~!~77~!~SECRET-receipt", "1~!~SECRET-receipt"),
            ShortLoginFails = true,
            Uncaught = "Logout OnGameLoginSucceed Pay FinishPay",
        },
        [14] = new("lenovo", Login: "Login(lenovo-app-id.app.ln)",
            Account: """
            {"open_id":"SECRET-id","session_id":"SECRET-visit","birthday":"","origPlatformAccount":"","gameBAccountID":""}
            """)
        {
            LoginReplies = ("0~!~SECRET-id~!~SECRET-visit", "1~!~SECRET-other"),
            Pay = "lenovo-app-id.app.ln~!~lenovo-payment-key~!~4.99~!~http://127.0.0.1:8080/360pay/lenovo/createOrder~!~77|gold60"
                + "~!~gold60@com.tarquell.skarnvale~!~SECRET-visit",
            ShortLoginFails = true,
        },
        [16] = new("4399") { Pay = "0~!~4.99~!~Gold60~!~SECRET-order|12|b", PayReplies = ("1", "0"), Uncaught = "Logout" },
        [21] = new("tarquell", Exit: "", Account: """
            {"open_id":"SECRET-id","session_id":"","birthday":"day","origPlatformAccount":"SECRET-a","gameBAccountID":"SECRET-b"}
            """)
        {
            LoginReplies = ("0~!~SECRET-id~!~SECRET-a~!~SECRET-b~!~day", "5~!~SECRET-other"),
            Pay = "http://pay.test/done~!~SECRET-order@b@c~!~4.99~!~Gold;60~!~KX1",
            ShortLoginFails = true,
            Uncaught = "Login Logout SwitchAccount SubmitUserData Pay",
        },
        [22] = new("HONOR", ExitNeedsZero: true)
        {
            LoginReplies = ("0~!~SECRET-id", "1~!~SECRET-other"),
            Pay = "gold60~!~SECRET-order@b@c~!~499~!~Gold;60~!~0~!~",
            ShortLoginFails = true,
        },
    };

    /// <summary>
    /// Built from the table's keys, so a new table entry becomes a new test case without further
    /// changes.
    /// </summary>
    public static TheoryData<int> Codes => [.. s_channels.Keys];

    [FreshTheory]
    [MemberData(nameof(Codes))]
    public void A_channel_goes_from_init_to_exit_in_its_own_texts_and_logs_no_secret(int code)
    {
        using var rig = new PlatformRig(code);
        var channel = s_channels[code];
        Assert.Equal(channel.Name, Platform.PlatformName);

        Initialise(rig, channel);
        LogIn(rig, channel);
        Pay(rig, channel);
        Exit(rig, channel);
        // Nothing may be pending here, because the garbage phase counts exceptions exactly and an
        // earlier one would spoil its count.
        Assert.Empty(rig.Host.TakeExceptions());

        SendGarbage(rig, channel);
        FailEveryCall(rig, channel);
        // Checked last so that it also covers what the garbage and the failing calls wrote to the
        // log.
        rig.AssertNoSecretLogged();
    }

    private static void Initialise(PlatformRig rig, Channel channel)
    {
        Assert.Equal(channel.Init, rig.CallsOf(Platform.Init));
        // The failing reply comes first: code 1 must leave the platform uninitialised, and the
        // later 0 must still be able to succeed.
        rig.Reply("OnInit", "1~!~SECRET-detail");
        Assert.False(Platform.IsInitSuccess);

        rig.Reply("OnInit", "0");
        // For huawei a 0 from OnInit is not enough; initialisation succeeds only after the update
        // check has answered too. OnMore carries that answer as a name and an argument divided by
        // "|-|".
        if (channel.Name == "huawei")
            rig.Reply("OnMore", "OnCheckAppUpdate|-|0");
        Assert.True(Platform.IsInitSuccess);
    }

    private static void LogIn(PlatformRig rig, Channel channel)
    {
        Assert.Equal(LoginState.NotLogin, Platform.LoginState);
        var (yes, no) = channel.LoginReplies;
        // Failure runs before success, which shows that a failed login can be repeated with the
        // same call and leaves the channel logged in for the phases that follow.
        foreach (var (reply, state) in new[] { (no, LoginState.Failed), (yes, LoginState.Success) })
        {
            Assert.Equal(channel.Login, rig.CallsOf(Platform.Login));
            Assert.Equal(LoginState.Loginning, Platform.LoginState);
            rig.Reply("OnLogin", reply);
            Assert.Equal((state, state == LoginState.Success), (Platform.LoginState, Platform.IsLoginSuccess));
        }

        // The id of the rejected reply, SECRET-other, must not have survived into the account
        // text.
        Assert.Equal(channel.Account, Platform.GetAccountInfo);
    }

    private static void Pay(PlatformRig rig, Channel channel)
    {
        PlatformDataManager.AccessToken = "SECRET-token";
        PlatformDataManager.AccountID = "SECRET-360";
        // The separator inside the name has to be removed before joining: 360's pay text ends up
        // with SECRET-name. Left in, it would shift the fields after it.
        PlatformDataManager.AccountName = "SECRET~!~-name";
        // UC does not pay at once. It raises PF_OnUcSign with the purchase and sends the pay text
        // when PF_UcPay brings a signed copy back. This subscriber plays the signer; without it
        // the UC case would see no Pay call.
        EventCenter.On(
            "PF_OnUcSign", ev => EventCenter.EmitV("PF_UcPay", ((ZEvent<PayInfo>)ev).data with { sign = "SECRET-signature" }));

        Assert.Equal($"Pay({channel.Pay})", rig.CallsOf(() => Platform.Pay(rig.Purchase)));
        Assert.Equal("PF_IapFail", rig.Reply("OnPay", channel.PayReplies.No));
        // The server's address is known only at run time, so the table holds {server} in its
        // place. Replies without that mark pass through unchanged.
        Assert.Equal("PF_IapSucceed", rig.Reply("OnPay", channel.PayReplies.Yes.Replace("{server}", rig.Server.Address)));
    }

    private static void Exit(PlatformRig rig, Channel channel)
    {
        // The inner assertion runs while the calls are being recorded. Exitgame returns true
        // exactly where an exit call is expected; huawei and tarquell send none and return false.
        Assert.Equal(channel.Exit, rig.CallsOf(() => Assert.Equal(channel.Exit != "", Platform.Exitgame())));
        // Channels marked ExitNeedsZero stay silent on code 1 and raise the event only on 0. The
        // others raise it for both codes, even those that sent no exit call.
        Assert.Equal(channel.ExitNeedsZero ? "" : "OnSDkExitGame", rig.Reply("OnExitGame", "1"));
        // For xiaomi the quit request already stands at this point, although its reply of 1 raised
        // no event.
        Assert.Equal(channel.Name == "xiaomi", App.QuitRequested);
        Assert.Equal("OnSDkExitGame", rig.Reply("OnExitGame", "0"));
    }

    private static void SendGarbage(PlatformRig rig, Channel channel)
    {
        // An empty reply splits into a single field. Channels that read the code first take this
        // as a failed login; the others miss their second field, report one exception and keep the
        // earlier success.
        rig.Reply("OnLogin", "");
        Assert.Equal(channel.ShortLoginFails ? LoginState.Failed : LoginState.Success, Platform.LoginState);
        Assert.Equal(channel.ShortLoginFails ? 0 : 1, rig.Host.TakeExceptions().Length);

        // The inputs are an empty text, a lone separator, and broken JSON with a NUL and an
        // unpaired surrogate before the name separator. A pay reply of this kind must count as a
        // failed purchase, so that the game is not left waiting. For the other methods it is
        // enough that the reply does not throw into the test.
        foreach (string garbage in new[] { "", "~!~", "{\0\ud800|-|" })
        {
            Assert.Equal("PF_IapFail", rig.Reply("OnPay", garbage));
            foreach (string method in new[] { "OnInit", "OnLogin", "OnLogOut", "OnSwitchAccount", "OnAddiction", "OnMore" })
                rig.Reply(method, garbage);
        }

        // Without "|-|" the reply has no name. The expected line breaks off right after the colon,
        // so the rejected text itself is not repeated in the log.
        rig.Reply("OnMore", "SECRET-with-no-name");
        Assert.Contains("[ERROR]: OnMore args error: \n", rig.Host.LogText);
        Assert.Equal(channel.Account, Platform.GetAccountInfo);
    }

    private static void FailEveryCall(PlatformRig rig, Channel channel)
    {
        // The order of this list is part of the expectation: the names of the failing operations
        // are joined in it and compared with Uncaught, as in "OwnedPay FinishPay SubmitExtendData
        // DoAddictionQuery" for vivo.
        var report = new JsonObject { ["type"] = "login" };
        (string Name, Action Run)[] operations =
        [
            ("Init", Platform.Init),
            ("Login", Platform.Login),
            ("Logout", Platform.Logout),
            ("SwitchAccount", Platform.SwitchAccount),
            ("OnGameLoginSucceed", () => Platform.OnGameLoginSucceed(report)),
            ("SubmitUserData", () => Platform.SubmitUserData(report)),
            ("Pay", () => Platform.Pay(rig.Purchase)),
            ("OwnedPay", () => Platform.OwnedPay("http://pay.test/owned")),
            ("FinishPay", () => Platform.FinishPay(report)),
            ("SubmitExtendData", () => Platform.SubmitExtendData(report)),
            ("DoAddictionQuery", () => Platform.DoAddictionQuery("SECRET-user", "SECRET-token", -1)),
            ("Exitgame", () => Assert.Equal(channel.Exit != "", Platform.Exitgame())),
        ];

        // Android calls other than getDeviceID now throw.
        rig.Android.Fails = method => method != "getDeviceID";
        var thrown = operations
            .Select(operation => (operation.Name, Failure: Record.Exception(operation.Run)))
            .Where(operation => operation.Failure != null)
            .ToArray();

        Assert.Equal(channel.Uncaught, string.Join(' ', thrown.Select(operation => operation.Name)));
        // Record.Exception would also catch the failed assertion inside the Exitgame entry. The
        // type check keeps that from passing as the expected Android failure of xiaomi.
        Assert.All(thrown, operation => Assert.IsType<IOException>(operation.Failure));
        // Init is in no Uncaught list: its failure goes to the host's log instead of the caller.
        // The check looks for one entry because the garbage replies may have left others.
        Assert.Contains("IOException: Init failed", rig.Host.TakeExceptions());
    }

    /// <summary>The defaults are what most channels do.</summary>
    private sealed record Channel(
        string Name,
        string Init = "Init(SECRET-sdkinfo)",
        string Login = "Login()",
        string Account = OpenIdOnly,
        string Exit = "ExitGame()",
        bool ExitNeedsZero = false)
    {
        /// <summary>
        /// The text between the brackets of the one Pay call, with its fields in the channel's own
        /// order.
        /// </summary>
        public required string Pay { get; init; }

        /// <summary>
        /// In the default the id comes first and the code second. Several channels override this
        /// because they send the code first.
        /// </summary>
        public (string Yes, string No) LoginReplies { get; init; } = ("SECRET-id~!~0", "SECRET-other~!~1");

        public (string Yes, string No) PayReplies { get; init; } = ("0", "1");

        /// <summary>
        /// Whether a login reply of one field is a failed login; otherwise it is an error that changes nothing.
        /// </summary>
        public bool ShortLoginFails { get; init; }

        /// <summary>The operations that let a failing Android call reach their caller.</summary>
        public string Uncaught { get; init; } = "";
    }
}
