/*
 * Follows an installation through its updates: first run, later release, no update, failed
 * requests, broken download and fallback server. Most tests publish a release next to the packaged
 * "1", change the configuration or the server's answers, launch, and answer the dialogs until
 * AwaitStartOf confirms which release ran. Configuration has to be set before Launch, which writes
 * it out, while the server's answers and files can change during the run. Requests are counted to
 * show what a retry or a second start fetches again.
 */
using System.Text.RegularExpressions;
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using SkarnVale.Engine.UI;
using Tarquell;
using Tarquell.UI;
using Tarquell.Util;

namespace SkarnVale.Tests.Boot;

public class UpdateTests
{
    // The pauses between the attempts at the version file are in game time.
    private const double SlowClock = 0.004;

    /// <summary>
    /// The three systems share one folder, which the test's TempFolder owns, so disposing an
    /// Installation leaves it in place. Only the first run confirms the terms; the others would not
    /// reach their start if that consent had not been kept.
    /// </summary>
    [Fact]
    public void AFirstRunDownloadsASecondAsksNothingAndALaterReleaseIsTheOneThatRuns()
    {
        using var temp = new TempFolder();
        string folder = temp.Path;

        FreshSystem.Run(() =>
        {
            using var game = new Installation(folder);
            game.Publish("2");
            var host = game.Launch(consented: false);
            host.StepUntil(() => TermUI.IsOpen);
            host.Click(TermUI.Instance.Object.At<EButton>("root/group/sureButton"));
            game.Answer("FIX_DOWNLOADTIPS", "yes");
            game.AwaitStartOf("2");

            // The dialog has been answered by now but keeps its last text, the question that named
            // the download's size.
            Assert.Matches(@"\d KB", game.Dialog.At<EText>("BgSize/content").Text);
            Assert.Equal(100, SplashUI.Instance.Object.At<Slider>("LoadingView/loadBar").Value);
            LTOption.Init();
            Assert.Equal("2", LTOption.GetString("RELEASE"));
            string[] funnel =
            [
                "app_launch", "agreement_popup", "start_load_versioin_inf", "load_versioin_inf_complete", "start_load_list_inf",
                "load_list_inf_complete", "download_start", "download_finish", "loading_start_db", "loading_end_db",
            ];
            // Each step is stored under its own name, so key and value are the same string.
            Assert.All(funnel, step => Assert.Equal(step, LocalData.LoadString(step, "")));
            Assert.Empty(host.Messages(LogKind.Error));
        });
        FreshSystem.Run(() =>
        {
            using var game = new Installation(folder);
            game.Launch(consented: false);
            game.AwaitStartOf("2");
            // Downloads counts content files only; other requests of this run, such as the one for
            // the version file, are not in it.
            Assert.Empty(game.Downloads);
        });
        FreshSystem.Run(() =>
        {
            using var game = new Installation(folder);
            game.Publish("3");
            game.Launch(consented: false);
            game.Answer("FIX_DOWNLOADTIPS", "yes");
            game.AwaitStartOf("3");
        });
    }

    [FreshFact]
    public void TheNineTasksRunInOrderAfterThePlatformSplashHasHadItsTime()
    {
        using var game = new Installation();
        // Installation sets -1 to skip this splash; without the member the built-in time applies.
        game.Config.Remove("platformSplashTime");
        Directory.CreateDirectory(game.PathOf("data"));
        File.WriteAllText(game.PathOf("data/tlog"), "");
        var host = game.Launch();
        Assert.Equal(",", CallHFApi.GetExceptionCurrentUI());

        // The checks at 2.9, 3.05 and 3.2 seconds bracket the change: platform splash alone, then
        // the game's own splash up, then the platform splash's object gone.
        host.StepFor(2.9);
        Assert.Equal((true, false), (PlatformSplashUI.IsOpen, SplashUI.IsOpen));
        host.StepFor(0.15);
        Assert.Equal("Tarquell.UI.SplashUI,", CallHFApi.GetExceptionCurrentUI());
        host.StepFor(0.15);
        Assert.Null(Scenes.Find("PlatformSplashUI"));
        game.AwaitStartOf("1");

        // The first name is the pipeline, which logs a start in the same form; the nine tasks
        // follow.
        Assert.Equal(
            "任务管线主线 平台闪屏 包配置初始化 验证条款 版本信息初始化 资源热更新 表格数据初始化 图集配置初始化 热更代码框架初始化 热更代码运行时初始化",
            string.Join(' ', Regex.Matches(host.LogText, @"task (\S+) start").Select(match => match.Groups[1])));
        Assert.Contains("任务管线执行完毕", host.LogText);
        Assert.Contains(host.Messages(LogKind.Info), line => line.EndsWith(TestModule.Dependency + ": Ok"));
    }

    /// <summary>
    /// The mark must already be stored when Activate throws, so that a failure at the bundle still
    /// shows the task had begun.
    /// </summary>
    [FreshFact]
    public void TheTableTaskRecordsItsStartBeforeItAsksForTheBundle()
    {
        TestHost.Start();

        // Nothing has made the packages yet, so asking for the bundle fails at once.
        Assert.Throws<ArgumentException>(new DBCfgInitTask().Activate);
        Assert.Equal("loading_start_db", LocalData.LoadString("loading_start_db", ""));
    }

    /// <summary>
    /// Versions compare by number: a minimum of 4.10.0 rules out the installed package, though as
    /// text it sorts before 4.8.0.
    /// </summary>
    [FreshTheory]
    [InlineData("offline", "", "", false)]
    [InlineData("under review", "review_dic", """{ "4.8.0": 1 }""", false)]
    [InlineData("too old", "minpkgvs", "\"4.10.0\"", true)]
    [InlineData("too old in this edition", "minpkgvs_dic", """{ "com.tarquell.skarnvale": "4.8.1" }""", true)]
    public void WithoutUpdatesThePackagedReleaseRuns(string why, string member, string value, bool needsNewPackage)
    {
        using var game = new Installation();
        game.Publish("2");
        if (why == "offline")
            game.Config["isAssetOffline"] = true;
        else
            game.SetVersionMember(member, value);

        game.Launch();
        game.AwaitStartOf("1");

        Assert.Equal((PlayMode.Offline, needsNewPackage), (SkarnValeMain.AssetPlayMode, Configuration.needUpdatePKG));
        // Going offline because of the version file costs that one request; the configured offline
        // mode makes none.
        Assert.Equal(why == "offline" ? [] : ["/vscfgs/0000vs.cfg"], game.Server.Requests.Select(request => request.Path));
        Assert.Equal("0", LocalData.LoadString("NEED_UPDATE_PKG", ""));
    }

    [FreshTheory]
    [InlineData("0000vs.cfg", "FIX_GETVERSIONERROR", "yes", "")]
    [InlineData("0000vs.cfg", "FIX_GETVERSIONERROR", "no", "NotTryAgainUpdatePkgVersion")]
    [InlineData("asset.version", "FIX_GETVERSIONERROR", "yes", "")]
    [InlineData("asset.version", "FIX_GETVERSIONERROR", "no", "NotTryAgainUpdatePkgVersion")]
    [InlineData("asset_", "FIX_GETMANIFESTERROR", "yes", "")]
    [InlineData("asset_", "FIX_GETMANIFESTERROR", "no", "NotTryAgainUpdatePkgManifest")]
    public void AFailedRequestIsPutToThePlayerAndOnlyItIsRepeated(string failing, string message, string answer, string quitTag)
    {
        using var game = new Installation();
        game.Publish("2");
        game.Server.Answer = request => request.Path.Contains(failing) ? WebReply.Status(503) : null;
        game.Launch();

        game.AwaitDialog(message, SlowClock);
        // Restored before the answer, or the request repeated after "yes" would fail too.
        game.Server.Answer = null;
        game.Answer(message, answer);
        if (answer == "no")
        {
            game.AssertQuit(quitTag);
            return;
        }

        game.Answer("FIX_DOWNLOADTIPS", "yes");
        game.AwaitStartOf("2");
        // The failures concern the version file or the asset package, so the cfgs requests stay at
        // two; starting the whole update over could raise them.
        Assert.Equal(2, game.Server.Requests.Count(request => request.Path.StartsWith("/res/cfgs")));
    }

    [FreshFact]
    public void AMalformedVersionFileCanBeRetriedAndADownloadDeclined()
    {
        using var game = new Installation();
        game.Publish("2");
        game.SetVersionMember("minpkgvs_dic", """{ "com.tarquell.skarnvale": "9..9" }""");
        var host = game.Launch();

        game.AwaitDialog("FIX_GETVERSIONERROR");
        Assert.StartsWith("FormatException", Assert.Single(host.TakeExceptions()));
        // The server reads the site's folder, so the retry gets the corrected file.
        game.SetVersionMember("minpkgvs_dic", "{}");
        game.Answer("FIX_GETVERSIONERROR", "yes");
        game.Answer("FIX_DOWNLOADTIPS", "no");

        game.AssertQuit("NotUpdateResource");
        Assert.Empty(game.Downloads);
    }

    [FreshTheory]
    [InlineData("yes")]
    [InlineData("no")]
    public void ABrokenDownloadGoesOnFromWhereItWas(string answer)
    {
        using var game = new Installation();
        game.Publish("2");
        string map = PackageManifest.ReadFrom(game.PathOf("site/res"), "asset").Files.Single().FileName;
        game.Server.Answer = request => request.Path.EndsWith(map) ? WebReply.HangUp : null;
        var host = game.Launch();
        game.Answer("FIX_DOWNLOADTIPS", "yes");

        game.AwaitDialog("FIX_DOWNLOADERROR", SlowClock);
        var bar = SplashUI.Instance.Object.At<Slider>("LoadingView/loadBar");
        Assert.InRange(bar.Value, 1, 99);
        // Marks where the retry begins, so that the range below shows the broken file alone was
        // asked for again.
        int before = game.Downloads.Length;
        game.Server.Answer = null;
        game.Answer("FIX_DOWNLOADERROR", answer);
        if (answer == "no")
        {
            // This refusal quits without a tag, so AssertQuit does not apply.
            Assert.True(App.QuitRequested);
            Assert.DoesNotContain("quit game tag:", host.LogText);
            return;
        }

        game.AwaitStartOf("2");
        Assert.Equal(["/res/" + map], game.Downloads[before..]);
        Assert.Equal(100, bar.Value);
    }

    [FreshFact]
    public void TheFallbackServerTakesOver()
    {
        using var game = new Installation();
        using var fallback = new WebServer { Folder = game.PathOf("site") };
        game.Publish("2");
        game.Config["fallbackCfgServer"] = fallback.Address;
        // Only paths under /res/ fail, so the version file can still come from the first server;
        // both serve the same folder.
        game.Server.Answer = request => request.Path.StartsWith("/res/") ? WebReply.Status(500) : null;
        game.Launch();

        game.Answer("FIX_DOWNLOADTIPS", "yes");
        // AwaitStartOf steps without a frame length of its own, so the failed attempts are waited
        // out here first.
        game.Host.StepUntil(() => CallHFApi.isInited, SlowClock);
        game.AwaitStartOf("2");
    }
}
