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
        android.Take();
        GameLogic.Hear(Announced);

        for (int count = 1; count <= 31; count++)
        {
            EDebug.LogError("errors are not counted");
            EDebug.LogException(new IOException("broken"));
            Assert.Equal(count == 30 ? "" : count % 5 == 0 ? $"root, {Announced}" : Announced, GameLogic.Take());
        }

        host.StepFor(4.9);
        Assert.False(App.QuitRequested);
        host.StepFor(0.2);
        game.AssertQuit("UncaughtErrorCountMAX");
        Assert.Equal((Announced, "ExitAll()"), (GameLogic.Take(), android.Take()));
        Assert.Equal(31, host.TakeExceptions().Length);
    }

    [FreshFact]
    public void Failures_reach_the_report_server_and_analytics_whatever_the_log_levels_and_the_thread()
    {
        using var rig = new PlatformRig();
        AnalyticsMgr.Init();
        EDebug.CurrentLogLevels = LogLevel.CRITICAL;
        List<bool> onMainThread = [];
        EventCenter.On(Announced, _ =>
        {
            onMainThread.Add(MainThread.IsCurrent);
            EngineLog.Exception(new IOException("what the policy causes does not feed it"));
        });

        EngineLog.Exception(new IOException("first"));
        EngineLog.Error("an error");
        GameLogic.OpenScreens = "no comma";
        rig.Host.Await(Task.Run(() => EngineLog.Exception(new IOException("second"))));

        var reports = rig.AwaitRequests("/report.asp", 3)
            .Select(request => JsonElement.Parse(request.Form.Single(field => field.Name == "json_string").Value))
            .Select(report => Summary(report, "remark", "type", "module", "description"));
        Assert.Equal(
            [
                "CodeErrorCnt:1|ERROR|UncaughtError|an error",
                "CodeErrorCnt:1|EXCEPTION|UncaughtException|IOException: first",
                "CodeErrorCnt:2|EXCEPTION|UncaughtException|IOException: second",
            ],
            reports.Order(StringComparer.Ordinal));
        Assert.Equal(
            ["broke|Garage|Shop|IOException: first", "broke|||IOException: second"],
            rig.AwaitAnalytics(2).Select(sent =>
                Summary(sent.GetProperty("properties"), "exception", "view_name", "alert_name", "exception_message")));
        Assert.Equal([true, true], onMainThread);
        Assert.Equal(4, rig.Host.TakeExceptions().Length);
    }

    private static string Summary(JsonElement record, params string[] keys) =>
        string.Join('|', keys.Select(key => record.GetProperty(key).GetString()!.Split('\n')[0]));
}
