/*
 * Runs the platform, store, push, age and analytics code against a simulated phone whose behaviour
 * comes from a small JSON text. Read turns that text into PhoneSettings, PlatformRig starts a host
 * for one channel with them, and Settle lets the answers arrive and returns what the game heard as
 * one string. Listed outcomes are used up one per request, so the order of calls in a test decides
 * which answer each gets. The start-up test launches a whole installation instead, and the last
 * test covers the reading of the settings itself.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SkarnVale.Engine;
using SkarnVale.Engine.Native;
using SkarnVale.Engine.UI;
using SkarnVale.Phone;
using SkarnVale.Tests.Boot;
using SkarnVale.Tests.Platforms;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Phone;

/// <summary>Runs the real client against the simulated phone, so that the two cannot drift apart.</summary>
public sealed class SimulatedPhoneTests
{
    /// <summary>
    /// Four requests in a row meet these in order; "silence" means that no answer comes at all.
    /// </summary>
    private const string EveryOutcome = """["failure", "cancel", "silence", "success"]""";

    public static TheoryData<int> Channels => [1, 3, 6, 7, 9, 13, 14, 16, 21, 22];

    [FreshFact]
    public void Start_up_selects_the_packages_channel_and_starts_both_SDKs()
    {
        using var game = new Installation();
        (game.Config["PACKAGE_PLATFORM"], game.Config["sdkinfo"]) = (7, "key~!~app-!-up-!-in-!-buy-!-sandbox-!-true-!-0");
        // The analytics address must point to the local server before the launch, since the game
        // reads its settings from this folder.
        var settings = BuildSettings.Read(game.PathOf("app"));
        (settings with { Analytics = settings.Analytics with { Receiver = game.Server.Address } }).Write(game.PathOf("app"));

        // The channel is passed as a function, so it is looked up when asked for and not when the
        // phone is equipped.
        var host = game.Launch(adjust: setup => SimulatedPhone.Equip(setup, () => Configuration.PACKAGE_PLATFORM, new()));
        game.AwaitStartOf("1");

        Assert.Equal("oppo", Platform.PlatformName);
        Assert.Equal(AttributionEnvironment.Sandbox, ((AttributionStandIn)NativeBridge.Attribution).Setup?.Environment);
        host.StepUntil(() => game.Server.Requests.Any(sent => sent.Path == "/sync_json" && sent.Body.Contains("app_launch")));
    }

    [FreshTheory]
    [MemberData(nameof(Channels))]
    public void Every_channel_understands_every_outcome(int channel)
    {
        using var rig = new PlatformRig(channel, Read($$"""
            { "accountId": "ann", "age": 12, "outcomes": { "login": {{EveryOutcome}}, "pay": {{EveryOutcome}} } }
            """));
        // Plays the part of the game that has an order signed: it sends the same pay info back
        // with a signature.
        EventCenter.On("PF_OnUcSign", ev => EventCenter.EmitV("PF_UcPay", ((ZEvent<PayInfo>)ev).data with { sign = "signed" }));
        var purchase = rig.Purchase;
        purchase["callbackUrl"] = rig.Server.Address + "/paid";

        Platform.Init();
        // The answer to Init comes on a later frame, so success may show only after Settle.
        Assert.False(Platform.IsInitSuccess);
        rig.Settle();
        Assert.True(Platform.IsInitSuccess);

        // Failure and cancel both end as Failed, and silence leaves the state at Loginning. The
        // fifth login comes after the list is used up and still succeeds.
        Assert.Equal("Failed Failed Loginning Success Success", Repeat(5, Platform.Login, _ => $"{Platform.LoginState}"));
        Assert.Equal("ann", PlatformImp.open_id);
        // The double space is the silent third payment, for which the game hears nothing.
        Assert.Equal("PF_IapFail PF_IapFail  PF_IapSucceed", Repeat(4, () => Platform.Pay(purchase), heard => heard));

        Platform.DoAddictionQuery("ann", "token", -1);
        // Only these four channels answer the query; on the others the game must hear nothing.
        Assert.Equal(channel is 1 or 7 or 9 or 14 ? "OnPlatformAddiction 1" : "", rig.Settle());

        if (channel is 1 or 6 or 16)
        {
            Platform.SwitchAccount();
            Platform.Login();
            // The tuple is evaluated from left to right, so Settle has delivered the new login
            // before open_id is read. Channel 16 also reports "root".
            Assert.Equal((channel == 16 ? "root" : "", "ann-2"), (rig.Settle(), PlatformImp.open_id));
        }

        // Exitgame runs before Settle, being the first argument. True promises that the exit event
        // follows; false means that none does.
        Assert.Equal(Platform.Exitgame() ? "OnSDkExitGame" : "", rig.Settle());

        // Settles after each request, so that an answer is matched to its own request and not to
        // the next one.
        string Repeat(int times, Action request, Func<string, string> result) =>
            string.Join(' ', Enumerable.Range(0, times).Select(_ =>
            {
                request();
                return result(rig.Settle());
            }));
    }

    [FreshFact]
    public void Huaweis_network_error_waits_for_the_player_and_a_purchase_stays_owned_until_finished()
    {
        // The first start fails and the second succeeds, so the dialog must appear once and its
        // button must try again.
        using var rig = new PlatformRig(13, Read("""{ "outcomes": { "init": ["failure", "success"] } }"""));
        rig.Host.CreateCanvas();

        Platform.Init();
        rig.Settle(frames: 10);
        Assert.False(Platform.IsInitSuccess);
        var dialog = Scenes.Find("NativeDialog")!;
        Assert.Equal("请检查网络连接后重试", dialog.At<RichText>("Card/Message").Text);
        rig.Host.SaveScreenshot("native-dialog");

        // A click beside the card must not close the dialog, or the player would be left without a
        // way to retry.
        rig.Host.Click(new Vector2(20, 20));
        Assert.False(dialog.IsDestroyed);
        rig.Host.Click(dialog.At<Button>("Card/Confirm"));
        rig.Host.StepUntil(() => Platform.IsInitSuccess);
        Assert.True(dialog.IsDestroyed);

        var purchase = rig.Purchase;
        purchase["callbackUrl"] = rig.Server.Address + "/paid";
        Platform.Pay(purchase);
        // The purchase is not finished yet, so it is reported a second time. Both requests must
        // have the same target, which Distinct reduces to one.
        Platform.OwnedPay(rig.Server.Address + "/paid");
        string report = Assert.Single(rig.AwaitRequests("/paid", 2).Select(request => request.Target).Distinct());

        GameLogic.Hear("PlatformCallBack");
        GameLogic.Take();
        // Splitting at = and & takes the first query value: "/paid?x=a%2Cb&y=2" gives "a%2Cb",
        // which is then unescaped to "a,b".
        Platform.FinishPay(new JsonObject { ["iapTradeInfo"] = Uri.UnescapeDataString(report.Split('=', '&')[1]) });
        // Once finished, the purchase is no longer owned and brings no further message.
        Platform.OwnedPay(rig.Server.Address + "/paid");
        Assert.Equal("", rig.Settle());
    }

    [FreshFact]
    public void The_store_the_games_service_push_and_the_age_check_answer_through_the_receiver()
    {
        using var rig = new PlatformRig(17, Read("""
            { "age": 15, "countryCode": "JP", "outcomes": { "pay": ["cancel", "success"], "score": ["failure"] } }
            """));
        GameLogic.Hear("PF_OnStoreKit", "GameCenterCallBack");
        var (store, games) = (new GooglePlayStoreKit(), new GooglePlayGameCenterImp());
        const string Bought = """{"productId":"gold","payload":"77","iapType":0,"receipt":"simulated-order-2"}""";
        (Action Request, string Heard)[] steps =
        [
            (() => store.Init(null), "InitSuccessful: "),
            (() => store.GetProductsInfo(["gold"], null),
                """ProductInfoReceived: [{"productId":"gold","iapType":0,"price":0.99,"currency":"USD"}]"""),
            (() => store.MakePuchase("gold", "77", 0), """PurchaseError: {"error":"cancel"}"""),
            (() => store.MakePuchase("gold", "77", 0), $"PurchaseSuccessful: {Bought}"),
            (store.RestoreTransactions, $"RestoreInfoReceived: [{Bought}]"),
            (() => store.RemovePurchaseFromQueue("gold", "simulated-order-2", 0), "ConsumeSuccessful: gold"),
            (store.RestoreTransactions, "RestoreInfoReceived: []"),
            (() => store.GetCountryCode(), "OnCountryCode: JP"),
            (games.Init, ""),
            (games.Login, "OnSignSuccess: simulated-player"),
            (() => games.SubmitScore("board", 5), "OnSubmitScoreField: board~!~5"),
            (games.ShowAchievements, "OnAchievementsLoadSuccess: "),
            (games.LoginOut, "OnSignOut: "),
            (ServerNotification.Init, "token simulated-push-token"),
            (() => ServerNotification.PushNotice("Fuel", "Full", 60, 0, 1), ""),
            (() => ServerNotification.SetIsAppInForeground(true), ""),
            (ServerNotification.RemoveAllNotices, ""),
            (() => AgeSignals.SetAgeResult(false), ""),
        ];

        // Assert.All goes on after a failed step and reports the failures together, so look at the
        // first one; later ones may just follow from it.
        Assert.All(steps, step =>
        {
            step.Request();
            Assert.Equal(step.Heard, rig.Settle());
        });
        Assert.Equal((true, 15), (AgeSignals.AgeData!.Supervised, AgeSignals.AgeData.ageLower));
        Assert.Equal(("test-device", "020000000000"), (Feature.GetAccountNumber(), Feature.GetMacAddress()));
        Assert.Empty(rig.Host.Messages(LogKind.Error));
    }

    [FreshFact]
    public void A_malformed_analytics_receiver_is_one_warning_and_never_counts_against_the_game()
    {
        using var rig = new PlatformRig();
        // The receiver has no scheme or host, so nothing can be sent to it. Five clicks must still
        // give one warning, not five, and no exception.
        NativeBridge.Analytics.Initialize("app", "/sync_json");

        for (int i = 0; i < 5; i++)
            AnalyticsMgr.SendClick("shop");

        Assert.Equal("", rig.Settle());
        Assert.Empty(rig.Host.TakeExceptions());
        Assert.Single(rig.Host.Messages(LogKind.Warning));
    }

    /// <summary>
    /// An unknown outcome, an unknown request, a misspelt setting and a file without an object; the
    /// second argument is the word that must follow the file name in the message.
    /// </summary>
    [Theory]
    [InlineData("""{ "outcomes": { "pay": ["maybe"] } }""", "pay")]
    [InlineData("""{ "outcomes": { "refund": ["failure"] } }""", "refund")]
    [InlineData("""{ "agee": 3 }""", "agee")]
    [InlineData("null", "object")]
    public void A_faulty_settings_file_is_refused_with_its_name_and_the_place(string json, string place)
    {
        string message = Assert.Throws<InvalidDataException>(() => Read(json)).Message;

        Assert.Matches($"phone.json: .*{place}", message);
    }

    /// <summary>
    /// The folder lives only until this method returns, so the settings must be read completely
    /// before that. A refusal passes on to the caller as an exception.
    /// </summary>
    private static PhoneSettings Read(string json)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.PathOf("phone.json"), json);
        return PhoneSettings.Read(folder.PathOf("phone.json"));
    }
}
