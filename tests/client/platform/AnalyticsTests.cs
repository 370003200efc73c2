using System.Text.Json;
using SkarnVale.Engine;
using SkarnVale.Engine.Native;
using SkarnVale.Phone;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Platforms;

public sealed class AnalyticsTests
{
    private const string PlayerInfo = "ANALYTICS_PLAYER_INFO";

    /// <summary>
    /// Looked up at each use, so it follows the bridge that the current test has installed.
    /// </summary>
    private static AttributionStandIn Attribution => (AttributionStandIn)NativeBridge.Attribution;

    [FreshFact]
    public void Events_are_numbered_and_carry_the_device_the_player_and_the_account()
    {
        using var rig = new PlatformRig();
        // Eight hours off UTC, to show that the expected event time is UTC and ignores the
        // device's zone.
        rig.Host.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), null, null);
        Configuration.osName = "Android";
        LocalData.SaveString(PlayerInfo, """{"level":4,"role_id":"77"}""");

        // Sent before Init, yet it arrives as event 1, with the level stored at that moment.
        AnalyticsMgr.SendClick("shop");
        AnalyticsMgr.Init();
        // An unknown event name throws and uses up no number: the next click is still number 2.
        Assert.Throws<KeyNotFoundException>(() => AnalyticsMgr.Track("unheard_of", []));
        // Merges into the stored properties: level goes from 4 to 5, while role_id stays and is
        // sent with both events.
        AnalyticsMgr.UpdatePropertiesPlayerInfo(new() { ["level"] = 5 });
        EventAnalyticsSetting.Instance.Login("123");
        AnalyticsMgr.SendClick("shop", limitNum: "5");

        var events = rig.AwaitAnalytics(2);
        // The expected text ends in a space because the account is still empty before the login.
        Assert.Equal(
            "client_click analytics-china SECRET-device 2026-03-05T14:07:09+00:00 ",
            Values(events[0], "event appId distinctId time accountId"));
        Assert.Equal("123_cn", Values(events[1], "accountId"));

        var (first, second) = (events[0].GetProperty("properties"), events[1].GetProperty("properties"));
        Assert.Equal(
            "SECRET-device U4.8.0 2 Android com.tarquell.skarnvale",
            Values(first, "#device_id #app_version platform os_name bundle_id"));
        const string Changing = "logid action_type category limit_num isLogin level role_id exploit";
        // The middle part of a logid is the event's time in milliseconds: 1772719629 seconds is
        // 14:07:09 UTC on 5 March 2026. Level, login state and limit differ between the two events
        // because each takes the values of its own moment.
        Assert.Equal("1_1772719629000_1 191 shop - False 4 77 -", Values(first, Changing));
        Assert.Equal("2_1772719629000_2 191 shop 5 True 5 77 -", Values(second, Changing));
        Assert.Equal("""{"level":5,"role_id":"77"}""", LocalData.LoadString(PlayerInfo, ""));
    }

    [FreshFact]
    public void Damaged_player_properties_are_logged_once_and_count_as_none()
    {
        using var rig = new PlatformRig();
        LocalData.SaveString(PlayerInfo, "{damaged");
        AnalyticsMgr.Init();

        ServerLog.Init();
        AnalyticsMgr.UpdatePropertiesPlayerInfo(new() { ["level"] = 5 });

        var sent = rig.AwaitAnalytics(1)[0].GetProperty("properties");
        // The launch event was made before the update to level 5 and finds no readable properties,
        // so its level is 0.
        Assert.Equal("app_launch 10000 0 0", Values(sent, "category action_type level exploit"));
        Assert.Single(rig.Host.Messages(LogKind.Error));
        // The update replaces the damaged text with only what it was given.
        Assert.Equal("""{"level":5}""", LocalData.LoadString(PlayerInfo, ""));
    }

    [FreshFact]
    public void The_application_id_and_the_account_suffix_follow_the_edition()
    {
        TestHost.Start();
        var setting = EventAnalyticsSetting.Instance;
        setting.AccoundId = "7";
        (bool China, bool Debug, string System, string Expected)[] editions =
        [
            (true, true, "Android", "analytics-china 7_US_test_new"),
            (true, false, "HarmonyOS", "analytics-china 7_cn"),
            (false, true, "iOS", "analytics-debug 7_US_test_new"),
            (false, false, "iOS", "analytics-release 7_IOS"),
            (false, false, "Android", "analytics-release 7_Google"),
            (false, false, "Unknown", "analytics-release 7_WEB"),
        ];

        // The two values rank the edition differently. China decides the application id even in a
        // debug build, whereas debug decides the account suffix even in China. Only a release
        // outside China looks at the system's name.
        Assert.All(editions, edition =>
        {
            (Configuration.IsCN, Configuration.osName) = (edition.China, edition.System);
            PConfig.pConfig = new PConfig { isDebug = edition.Debug };
            Assert.Equal(edition.Expected, $"{setting.AppId} {setting.AccountIdPlatform}");
        });

        // Without an account there is no suffix either, so a logged-out player gets an empty text
        // and not a bare "_WEB".
        setting.Login("");
        Assert.Equal("", setting.AccountIdPlatform);
    }

    /// <summary>
    /// The zeros stay at 68 * 10 = 680 characters and go at 690, so short texts are left whole. The
    /// cut counts UTF-8 bytes, not characters: 682 of the three-byte characters fill 2046 bytes,
    /// and the two bytes left of the next one decode to a single U+FFFD.
    /// </summary>
    [Theory]
    [InlineData("00000000ab", 68, "00000000ab", 68, "")]
    [InlineData("00000000ab", 69, "ab", 69, "")]
    [InlineData("a", 700, "a", 700, "")]
    [InlineData("a", 5000, "a", 2048, "")]
    [InlineData("坦", 700, "坦", 682, "\ufffd")]
    public void A_long_exception_text_loses_its_zeros_and_is_cut_to_2048_bytes(
        string piece, int count, string kept, int keptCount, string end) =>
        Assert.Equal(
            string.Concat(Enumerable.Repeat(kept, keptCount)) + end,
            AnalyticsMgr.LimitStringTo_Safe(string.Concat(Enumerable.Repeat(piece, count))));

    /// <summary>
    /// The part after "~!~" holds seven fields: application token, sign-up, login and purchase
    /// tokens, environment, on switch and log level. Each row spoils one thing: the second lacks
    /// the last field, the third has a word for its number, the fourth is switched off and the
    /// fifth has no application token.
    /// </summary>
    [FreshFact]
    public void Attribution_starts_only_on_complete_settings_that_allow_it()
    {
        using var rig = new PlatformRig();
        (string SdkInfo, string Logged, int Events)[] cases =
        [
            ("no second field", "AttributionManager.InitAttribution(): The attribution settings are missing", 0),
            ("x~!~app-!-up-!-in-!-buy-!-sandbox-!-true", "IndexOutOfRangeException", 1),
            ("x~!~app-!-up-!-in-!-buy-!-sandbox-!-true-!-loud", "FormatException", 2),
            ("x~!~app-!-up-!-in-!-buy-!-sandbox-!-false-!-1", "switched off", 3),
            ("x~!~none-!-up-!-in-!-buy-!-sandbox-!-true-!-1", "_projectToken is none,not allocation value", 4),
        ];

        Assert.All(cases, given =>
        {
            Configuration.sdkinfo = given.SdkInfo;
            AttributionManager.InitAttribution();
            AttributionManager.SignUp();
            Assert.Contains(given.Logged, rig.Host.LogText);
            // All rows share one rig, so the event count adds up. Sign-up sends its event in every
            // row but the first, even though Setup stays null, because its token comes before the
            // spoilt field.
            Assert.Equal((null, given.Events), (Attribution.Setup, Attribution.Events.Count));
        });
        // Only the two rows that fail to parse log an exception; the others are refused with a
        // plain message.
        Assert.Equal(2, rig.Host.TakeExceptions().Length);
    }

    [FreshTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void Attribution_takes_stored_tokens_first_and_logs_details_only_when_asked(int logOutput)
    {
        // Used up in call order: the session succeeds, sign-up fails, login succeeds, the purchase
        // gets no answer and the second start fails. That brings up each of the headings below.
        Outcome[] outcomes = [Outcome.Success, Outcome.Failure, Outcome.Success, Outcome.Silence, Outcome.Failure];
        var phone = new PhoneSettings { Outcomes = new Dictionary<Operation, Outcome[]> { [Operation.Attribution] = outcomes } };
        using var rig = new PlatformRig(phone: phone);
        Configuration.sdkinfo = "x~!~packaged";
        // These tokens win over the packaged settings above, which could not be parsed into seven
        // fields.
        LocalData.SaveString("adjust_LocalTokens", $"SECRET-app-!-up-!-in-!-buy-!-live-!-true-!-{logOutput}");
        EventAnalyticsSetting.Instance.AccoundId = "SECRET-account";

        AttributionManager.InitAttribution();
        AttributionManager.SignUp();
        AttributionManager.Login();
        AttributionManager.AppPurchase(4.99, "T1");
        AttributionManager.Start();
        // The answers must have come in before the log is read.
        rig.Settle();

        var setup = Attribution.Setup!;
        Assert.Equal(
            ("SECRET-app", AttributionEnvironment.Production, logOutput > 0),
            (setup.AppToken, setup.Environment, setup.VerboseLog));
        Assert.Equal([new("up"), new("in"), new("buy", 4.99, "USD", "T1")], Attribution.Events);
        Assert.Equal("SECRET-account", Attribution.CallbackParameters["ta_distinct_id"]);

        string[] headings =
        [
            "Session tracking succeeded", "Session tracking failed", "Event tracking succeeded", "Event tracking failed",
            "Attribution changed!",
        ];
        // Each heading is logged once in any case and once more with the details, so 1 + 0 or 1 +
        // 1 times.
        Assert.All(headings, heading => Assert.Equal(1 + logOutput, rig.Host.LogText.AsSpan().Count(heading)));
        Assert.Equal(logOutput > 0, rig.Host.InfoLines.Contains("AttributionLog.EventFailed(): Event token = up"));
        Assert.Equal(logOutput > 0, rig.Host.InfoLines.Contains("AttributionManager.SignUp(): The sign-up event starts"));
        Assert.Contains("AttributionLog.VisitTracked(): Session tracking succeeded", rig.Host.InfoLines);
        rig.AssertNoSecretLogged();
    }

    /// <summary>The values of the keys, with "-" for one that is missing.</summary>
    private static string Values(JsonElement record, string keys) =>
        string.Join(' ', keys.Split(' ').Select(key => record.TryGetProperty(key, out var value) ? value.ToString() : "-"));
}
