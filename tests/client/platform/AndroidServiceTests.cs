/*
 * Tests the client services that call into the Android side: device facts, notifications, age
 * checks, the store and the game center. The rig's fake Android records each call as a line of
 * text, answers from a table and fails for the methods that its Fails predicate picks. Most tests
 * go through the same stages: before Init, working, and failing. They compare the recorded calls
 * and count the logged exceptions, which shows whether a service swallows a failure or passes it
 * on.
 */
using System.Net;
using System.Net.Sockets;
using SkarnVale.Engine;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Platforms;

public sealed class AndroidServiceTests
{
    [FreshFact]
    public void Device_facts_fall_back_when_the_Android_side_fails_except_for_the_device_id()
    {
        using var rig = new PlatformRig();
        rig.Android.Fails = _ => true;
        Assert.Equal(("0F0F45755471", ""), (Feature.GetMacAddress(true), Feature.IDFA()));
        // The id has no substitute value, so its failure reaches the caller. The failure is not
        // remembered either: the same call succeeds below once Android answers.
        Assert.Throws<IOException>(Feature.GetAccountNumber);

        rig.Android.Fails = _ => false;
        (rig.Android.Answers["getMacAddress"], rig.Android.Answers["getIDFA"]) = ("A1", "SECRET-ad");
        Assert.Equal(
            ("A1", "SECRET-ad", "SECRET-device"), (Feature.GetMacAddress(true), Feature.IDFA(), Feature.GetAccountNumber()));

        rig.Android.Fails = _ => true;
        // The id was read successfully above and is kept, so Android is no longer needed for it.
        Assert.Equal("SECRET-device", Feature.GetAccountNumber());
        rig.AssertNoSecretLogged();
    }

    [FreshFact]
    public void A_device_without_an_Android_side_has_an_id_and_can_quit()
    {
        // Starts a host without the rig, and so without a fake Android; the id then comes from the
        // device setup.
        TestHost.Start(setup => setup with { Device = setup.Device with { Reachability = Reachability.CarrierData } });
        Feature.Init();
        SkarnValeMain.Quit("done");

        Assert.Equal("test-device", Feature.GetAccountNumber());
        Assert.Equal(("WWAN", false), (Feature.GetCurrentNetworkType(), Feature.IsNetworkWifi()));
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void A_closed_socket_has_no_local_address()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free one, so the expected address is read from the socket
        // itself.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Assert.Equal($"{socket.LocalEndPoint}", $"{Feature.GetLocalIP(socket)}:{Feature.GetLocalPort(socket)}");

        socket.Dispose();
        // A disposed socket throws when asked for its end point, which the helpers turn into an
        // empty address and port 0.
        Assert.Equal(("", 0), (Feature.GetLocalIP(socket), Feature.GetLocalPort(socket)));
    }

    [FreshFact]
    public void Notifications_are_numbered_from_one_and_a_failed_one_uses_no_number()
    {
        using var rig = new PlatformRig();
        // Before Init this is dropped: it leaves no line in the recorded calls and takes no
        // number.
        ServerNotification.PushNotice("too", "early", 1, 0, 1);
        ServerNotification.Init();
        // The longest delay: 1772719629 + 2147483647 = 3920203276 seconds, which no longer fits a
        // signed 32-bit integer and is therefore passed as a long.
        ServerNotification.PushNotice("Fuel", "Tank is full", int.MaxValue, ServerNotification.RECURRENCE_DAILY, -1);

        rig.Android.Fails = _ => true;
        ServerNotification.PushNotice("lost", "lost", 1, 0, 1);
        ServerNotification.RemoveAllNotices();
        // The failed push and the failed removal each log one error, while clearing the badge
        // throws to its caller.
        Assert.Equal(2, rig.Host.Messages(LogKind.Error).Length);
        Assert.Throws<IOException>(ServerNotification.RemoveBadgeValue);

        rig.Android.Fails = _ => false;
        ServerNotification.PushNotice("Gift", "Come back", 60, ServerNotification.RECURRENCE_NONE, 0);
        // The removal that failed above has forgotten nothing, so this one still cancels number 1
        // along with number 2.
        ServerNotification.RemoveAllNotices();

        Assert.Equal(
            """
            com.tarquell.skarnvale_push.PushManager.getInstance()
            registerPush()
            requestNotificationPermission()
            sendLocalNotification(Tank is full, 3920203276L, Fuel, 1, 1)
            sendLocalNotification(Come back, 1772719689L, Gift, 0, 2)
            setBadgeNb(0)
            cancelLocalNotification(1)
            cancelLocalNotification(2)
            """,
            rig.Android.Take());
        // Removing all notices also sets the counter back, although two notices were sent.
        Assert.Equal(1, ServerNotification.Id);
    }

    /// <summary>
    /// Fields are split at "~!~". A result holds status, lower age, upper age and install id, and a
    /// denial holds a status and then the install id or, for an error, its message. An empty age
    /// reads as 0 and an absent one as -1. An unreadable result logs one exception and still raises
    /// the event, as UNKNOWN and adult.
    /// </summary>
    [FreshFact]
    public void Each_age_check_takes_one_answer_however_short()
    {
        using var rig = new PlatformRig();
        GameLogic.Hear(AgeSignals.ON_AGE_RESULT_EVENT_NAME);
        (string Method, string Text, string Result, int Errors)[] answers =
        [
            ("AgeSignals_AgeResult", "0~!~18~!~150~!~SECRET-i", "VERIFIED adult 18 150 SECRET-i/", 0),
            ("AgeSignals_AgeResult", "1~!~13~!~~!~i", "SUPERVISED minor 13 0 i/", 0),
            ("AgeSignals_AgeResult", "what", "UNKNOWN adult -1 -1 /", 1),
            ("AgeSignals_AgeDenied", "3~!~i", "SUPERVISED_APPROVAL_DENIED minor -1 -1 i/", 0),
            ("AgeSignals_AgeDenied", "99~!~offline", "ERROR minor -1 -1 /offline", 0),
        ];

        Assert.All(answers, answer =>
        {
            Assert.EndsWith("googleplayagesignals.FakeAgeSignals.CheckAge()", rig.CallsOf(() => AgeSignals.SetAgeResult(true)));
            Assert.EndsWith(
                "googleplayagesignals.DeclaredAgeRange.CheckAge()", rig.CallsOf(() => AgeSignals.SetAgeResult(false)));
            Assert.Equal("OnAgeResultEventName", rig.Reply(answer.Method, answer.Text));
            // Two checks were requested above, but the first answer settles both. This second one
            // raises no event and, as the next line shows, leaves the data alone.
            Assert.Equal("", rig.Reply("AgeSignals_AgeResult", "2~!~0~!~0~!~unasked"));
            Assert.Equal((answer.Result, answer.Errors), (Age(), rig.Host.TakeExceptions().Length));
        });
        rig.AssertNoSecretLogged();

        // The iOS answer comes as an array and needs no check under way. Its codes differ: "0"
        // means NONE here but VERIFIED in the Android answer.
        AgeSignals.OnAgeResultIOS("", ["1", "17", "18"]);
        Assert.Equal("SUPERVISED minor 17 18 /", Age());
        AgeSignals.OnAgeResultIOS("", ["0"]);
        Assert.Equal("NONE minor -1 -1 /", Age());

        static string Age() => AgeSignals.AgeData is { } age
            ? $"{age.status} {(age.IsAdult ? "adult" : "minor")} {age.ageLower} {age.ageUpper} {age.installId}/{age.errorMessage}"
            : "";
    }

    [FreshFact]
    public void The_store_kit_forwards_once_it_has_a_billing_manager_and_swallows_its_failures()
    {
        using var rig = new PlatformRig();
        var store = new GooglePlayStoreKit();
        void AskEverything()
        {
            store.GetProductsInfo(["a", "b"], null);
            store.MakePuchase("a", "payload", 1);
            store.RestoreTransactions();
            // These two answers must hold in all three runs: before Init, with Android working and
            // with Android failing.
            Assert.True(store.RemovePurchaseFromQueue("a", "receipt", 0));
            Assert.Equal("", store.GetCountryCode());
        }

        Assert.Equal(("", false), (rig.CallsOf(AskEverything), store.IsSupport));
        Assert.Equal(
            "com.tarquell.skarnvale_googleplay_iap.BillingManager.getInstance()\ninit()", rig.CallsOf(() => store.Init("key")));
        Assert.Equal(
            """
            getProductsInfo([a b], [])
            makePurchase(a, payload, 1)
            restoreTransaction()
            removePurchaseFromQueue(a, receipt, 0)
            getCountryCode()
            """,
            rig.CallsOf(AskEverything));

        // Fails each billing call but leaves the device id readable.
        rig.Android.Fails = method => method != "getDeviceID";
        AskEverything();
        // One exception for each of the five calls, so none of them cut the others short.
        Assert.Equal(5, rig.Host.TakeExceptions().Length);
    }

    [FreshFact]
    public void The_game_center_signs_in_by_itself_only_when_told_to_and_only_its_login_throws()
    {
        using var rig = new PlatformRig();
        var games = new GooglePlayGameCenterImp();
        void AskEverything()
        {
            games.SubmitScore("board_a", 1200);
            games.ReportAchievement("ace", 50);
            games.ShowAchievements();
            games.ShowLeaderboard();
            games.LoginOut();
            // Must stay last: its failure is thrown and would skip any call after it.
            games.Login();
        }

        Assert.Equal("", rig.CallsOf(AskEverything));
        Assert.DoesNotContain(" End", rig.Host.LogText);
        // Init alone signs nobody in; that takes the stored setting written on the next line.
        Assert.Equal("", rig.CallsOf(games.Init));
        LocalData.SaveString("GOOGLE_PLAY_AUTO_LOGIN", "true");
        Assert.Equal("Login()", rig.CallsOf(games.Init));
        Assert.Equal(
            """
            More(reportScore, board_a~!~1200)
            More(reportAchievemnt, ace~!~50)
            More(showStandardAchievements, )
            More(showStandardLeaderboard, )
            Logout()
            Login()
            """,
            rig.CallsOf(AskEverything));

        rig.Android.Fails = method => method != "getDeviceID";
        Assert.Equal("Login failed", Assert.Throws<IOException>(AskEverything).Message);
        // The five calls before Login each logged their failure and let the next one run.
        Assert.Equal(5, rig.Host.TakeExceptions().Length);
    }
}
