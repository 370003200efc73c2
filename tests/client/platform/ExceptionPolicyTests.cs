/*
 * Tests what happens after a failure is logged: it is counted, reported to the server and to
 * analytics, announced as an event, and at certain counts answered by a return to the root screen
 * or by quitting. The fake game logic notes announcements and returns in order, and the report's
 * remark carries the count. Later tests make the handlers themselves fail, to show that nested
 * failures are counted but cannot loop forever. The count runs through a whole test, so the number
 * and order of logged exceptions matter.
 */
using System.Text.Json;
using SkarnVale.Engine;
using SkarnVale.Tests.Boot;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Platforms;

public sealed class ExceptionPolicyTests
{
    private const string Announced = "UncaughtExceptionHandlerEvent";

    [FreshFact]
    public void Every_fifth_exception_returns_to_the_root_and_the_thirtieth_quits_five_seconds_later()
    {
        using var game = new Installation();
        var android = new RecordingAndroid();
        var host = game.Launch(adjust: setup => setup with { Native = new() { Android = android } });
        game.AwaitStartOf("1");
        // Drops the calls made during the start, so that only ExitAll is left at the end.
        android.Take();
        GameLogic.Hear(Announced);

        // Counts 5 to 25 in steps of five return to the root before the announcement. Count 30
        // does neither yet, as it starts the countdown, and 31 shows that a failure during the
        // countdown is announced as usual.
        for (int count = 1; count <= 31; count++)
        {
            EDebug.LogError("errors are not counted");
            EDebug.LogException(new IOException("broken"));
            Assert.Equal(count == 30 ? "" : count % 5 == 0 ? $"root, {Announced}" : Announced, GameLogic.Take());
        }

        // 4.9 seconds is just short of the five, and 0.2 more passes them.
        host.StepFor(4.9);
        Assert.False(App.QuitRequested);
        host.StepFor(0.2);
        game.AssertQuit("UncaughtErrorCountMAX");
        // The announcement missing at count 30 comes now, with the quit.
        Assert.Equal((Announced, "ExitAll()"), (GameLogic.Take(), android.Take()));
        Assert.Equal(31, host.TakeExceptions().Length);
    }

    [FreshFact]
    public void Failures_reach_the_report_server_and_analytics_whatever_the_log_levels_and_the_thread()
    {
        using var rig = new PlatformRig();
        AnalyticsMgr.Init();
        // Would silence ordinary errors in the log; the reports must be sent all the same.
        EDebug.CurrentLogLevels = LogLevel.CRITICAL;
        List<bool> onMainThread = [];
        EventCenter.On(Announced, _ => onMainThread.Add(MainThread.IsCurrent));

        EngineLog.Exception(new IOException("first"));
        EngineLog.Error("an error");
        // The screens' names are split at a comma, so the second exception has empty view and
        // alert names where the first has Garage and Shop.
        GameLogic.OpenScreens = "no comma";
        rig.Host.Await(Task.Run(() => EngineLog.Exception(new IOException("second"))));

        var reports = rig.AwaitRequests("/report.asp", 3)
            .Select(request => JsonElement.Parse(request.Form.Single(field => field.Name == "json_string").Value))
            .Select(report => Summary(report, "remark", "type", "module", "description"));
        // Sorted, because the reports may arrive in any order. The plain error carries the count
        // of the exception before it and does not raise it.
        Assert.Equal(
            [
                "CodeErrorCnt:1|ERROR|UncaughtError|an error",
                "CodeErrorCnt:1|EXCEPTION|UncaughtException|IOException: first",
                "CodeErrorCnt:2|EXCEPTION|UncaughtException|IOException: second",
            ],
            reports.Order(StringComparer.Ordinal));
        // Only the two exceptions go to analytics; the plain error does not.
        Assert.Equal(
            ["broke|Garage|Shop|IOException: first", "broke|||IOException: second"],
            rig.AwaitAnalytics(2).Select(sent =>
                Summary(sent.GetProperty("properties"), "exception", "view_name", "alert_name", "exception_message")));
        // The second exception was logged on a worker thread, yet its announcement ran on the main
        // thread.
        Assert.Equal([true, true], onMainThread);
        Assert.Equal(2, rig.Host.TakeExceptions().Length);
    }

    [FreshFact]
    public void What_fails_while_the_policy_runs_is_counted_once_but_cannot_start_another_return_or_recurse()
    {
        using var rig = new PlatformRig();
        GameLogic.Hear(Announced);
        GameLogic.OnBackToRoot = () =>
        {
            for (int i = 0; i < 5; i++)
                EDebug.LogException(new IOException("on the way back"));
        };

        // The fifth goes back to the root, where five more fail; the tenth of them finds a return under way.
        for (int count = 1; count <= 5; count++)
            EDebug.LogException(new IOException("broken"));
        // Four failures are announced, the fifth returns to the root, and six announcements
        // follow: five for the failures on the way back, numbers 6 to 10, and one for the fifth
        // itself.
        Assert.Equal(
            string.Join(", ", Enumerable.Repeat(Announced, 4).Append("root").Concat(Enumerable.Repeat(Announced, 6))),
            GameLogic.Take());

        // Each failure of a subscriber that always throws is handled once more, and what that causes is only written down.
        EventCenter.On(Announced, _ => throw new InvalidOperationException("a subscriber that always fails"));
        EDebug.LogException(new IOException("once more"));
        // The new exception is number 11 and the subscriber's failure number 12. The subscriber
        // fails again on the second announcement, but that failure is neither counted nor
        // announced.
        Assert.Equal($"{Announced}, {Announced}", GameLogic.Take());

        var remarks = rig.AwaitRequests("/report.asp", 12)
            .Select(request => JsonElement.Parse(request.Form.Single(field => field.Name == "json_string").Value))
            .Select(report => report.GetProperty("remark").GetString());
        // Sorting by length first puts 10 to 12 after 9, where an ordinal sort alone would put
        // them after 1.
        Assert.Equal(
            Enumerable.Range(1, 12).Select(count => $"CodeErrorCnt:{count}"),
            remarks.OrderBy(remark => remark!.Length).ThenBy(remark => remark, StringComparer.Ordinal));
        Assert.Equal(
            [5, 1, 2],
            new[] { "on the way back", "once more", "a subscriber that always fails" }.Select(text =>
                rig.Host.LogText.Split('\n').Count(line => line.Contains("[SYS_EXCEPT]") && line.Contains(text))));
        // Twelve counted failures and the one that was only written down.
        Assert.Equal(13, rig.Host.TakeExceptions().Length);
    }

    [FreshFact]
    public void A_failure_is_counted_and_reported_however_deep_in_the_policy_it_happens()
    {
        using var rig = new PlatformRig();
        GameLogic.Hear(Announced);
        int announced = 0;
        EventCenter.On(Announced, _ =>
        {
            // The fourth announcement makes the subscriber fail, and that failure counts as the
            // fifth.
            if (++announced == 4)
                throw new InvalidOperationException("a subscriber that fails once");
        });
        bool hasFailed = false;
        GameLogic.OnBackToRoot = () =>
        {
            // Sets the flag before throwing, so only the first return fails.
            if (!hasFailed && (hasFailed = true))
                throw new InvalidOperationException("a game logic that fails once on its way back");
        };

        // The subscriber's failure is the fifth, and the game logic fails on the return that it starts.
        for (int count = 1; count <= 4; count++)
            EDebug.LogException(new IOException("broken"));

        Assert.Equal(
            string.Join(", ", Enumerable.Repeat(Announced, 4).Append("root").Append(Announced)), GameLogic.Take());
        var remarks = rig.AwaitRequests("/report.asp", 6)
            .Select(request => JsonElement.Parse(request.Form.Single(field => field.Name == "json_string").Value))
            .Select(report => report.GetProperty("remark").GetString());
        // Four logged exceptions, the subscriber's and the game logic's make six, each with its
        // own number.
        Assert.Equal(Enumerable.Range(1, 6).Select(count => $"CodeErrorCnt:{count}"), remarks.Order(StringComparer.Ordinal));
        Assert.Equal(6, rig.Host.TakeExceptions().Length);
    }

    [FreshFact]
    public void A_subscriber_that_logs_a_failure_every_time_is_handled_once_more_however_deep_the_policy_is()
    {
        using var rig = new PlatformRig();
        GameLogic.Hear(Announced);

        // Logged, not thrown, its failure has the stack of the moment, which grows with every turn of the policy.
        EventCenter.On(Announced, _ => EDebug.LogException("a subscriber that always logs"));
        EDebug.LogException(new IOException("once"));

        // One announcement for the first exception and one for the subscriber's own; what the
        // subscriber logs during the second is not announced.
        Assert.Equal($"{Announced}, {Announced}", GameLogic.Take());
        Assert.Equal(3, rig.Host.LogText.Split('\n').Count(line => line.Contains("[SYS_EXCEPT]")));
        // The first exception and two from the subscriber, the last of them only written down.
        Assert.Equal(3, rig.Host.TakeExceptions().Length);
    }

    /// <summary>
    /// Keeps the first line of each value, as an exception's text may go on with a stack trace that
    /// varies. A missing key throws.
    /// </summary>
    private static string Summary(JsonElement record, params string[] keys) =>
        string.Join('|', keys.Select(key => record.GetProperty(key).GetString()!.Split('\n')[0]));
}
