/*
 * Drives start-up into failures and interruptions and checks what the player is shown and how the
 * game ends. Each test sets up an Installation, whose web server holds the published release,
 * launches it, answers dialogs by their text key, then reads the log, the quit tag and the static
 * TestModule.Starts. Damage to the site goes in before Launch, damage to the package configuration
 * during it, because Launch writes those files itself.
 */
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using SkarnVale.Tool;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Boot;

public class FailureTests
{
    private const string Code = ModuleSignature.CodeModule;

    [FreshTheory]
    [InlineData("altered", Code)]
    [InlineData("altered", TestModule.Dependency)]
    [InlineData("unsigned", Code)]
    [InlineData("signed by a stranger", Code)]
    [InlineData("signed under another name", Code)]
    [InlineData("no public key", TestModule.Dependency)]
    [InlineData("signed garbage", Code)]
    [InlineData("missing", Code)]
    [InlineData("garbage", MetadataDlls.Location)]
    [InlineData("garbage", "cfgs_all_dbs")]
    [InlineData("missing", "Assets/HotfixRes/TextAssets/Cfgs/iconatlasdic.bytes")]
    public void BadContentStopsStartUpOnceAndNoneOfTheCodeRuns(string fault, string location)
    {
        using var game = new Installation();
        game.Publish("2");
        // Tamper writes a new manifest around the changed bytes, so the download accepts them and
        // the fault is left for start-up to find.
        game.Tamper(files => Spoil(game, files, fault, location));
        var host = game.Launch();
        game.Answer("FIX_DOWNLOADTIPS", "yes");

        game.AwaitDialog("FIX_STARTUP_ERROR");
        // The extra frames give a second start or a second error time to appear before the counts
        // below are taken.
        host.Step(30);

        Assert.Empty(TestModule.Starts);
        Assert.Null(CLRMgr.HFAssembly);
        Assert.Contains(location, Assert.Single(host.Messages(LogKind.Error), line => line.Contains("Start-up stopped")));
        game.Answer("FIX_STARTUP_ERROR", "no");
        game.AssertQuit("StartupFailed");
    }

    [FreshFact]
    public void AFailedStartMethodIsNotRunAgainAndRepairIsOffered()
    {
        using var game = new Installation();
        game.Publish("throwing");
        var host = game.Launch();
        game.Answer("FIX_DOWNLOADTIPS", "yes");

        game.AwaitDialog("FIX_STARTUP_ERROR");
        host.Step(30);

        // OnStart adds its entry before it throws, so one entry means one call, failed though it
        // was.
        Assert.Single(TestModule.Starts);
        Assert.False(CallHFApi.isInited);
        Assert.Equal(["InvalidOperationException: The start method failed."], host.TakeExceptions());
        game.Answer("FIX_STARTUP_ERROR", "yes");
        game.Answer("FIX_CLIENT_FIX_RESTART_TIP", "yes");
        game.AssertQuit("客户端修复完成，重启游戏生效");
    }

    /// <summary>
    /// Each row damages one of the two copies, as either alone must stop start-up. The two spaces
    /// in the last row count: 7 + 2 + 7 characters give a file of exactly 16 bytes.
    /// </summary>
    [FreshTheory]
    [InlineData("app/resources/gconfig", null)]
    [InlineData("app/resources/gconfig", "garbage")]
    [InlineData("app/gconfig", null)]
    [InlineData("app/gconfig", "sixteen  letters")]
    public void WithoutAPackageConfigurationThePlayerIsToldAndCanQuit(string file, string? content)
    {
        using var game = new Installation();
        // Launch writes both copies of gconfig itself, so the damage has to come after that and
        // before the boot scene loads.
        var host = game.Launch(beforeBoot: () =>
        {
            File.Delete(game.PathOf(file));
            if (content != null)
                File.WriteAllText(game.PathOf(file), content);
        });

        game.Answer("FIX_CONFIG_ERROR", "yes");

        game.AssertQuit("StartupFailed");
        Assert.Matches(@"SYS_(ERROR|EXCEPT)\]: .*gconfig", host.LogText);
        Assert.InRange(host.TakeExceptions().Length, 0, 1);
    }

    [FreshFact]
    public void RepairDuringTheVersionCheckClearsTheSettingsAndALateFailureDoesNotReplaceItsDialog()
    {
        using var game = new Installation();
        // Holds back each 503 until the repair has been confirmed, so that the version check fails
        // only after it.
        var late = new TaskCompletionSource();
        game.Server.Answer = _ => WebReply.Status(503) with { After = late.Task };
        var host = game.Launch();
        host.StepUntil(() => ClientFixUI.IsOpen);
        LocalData.SaveString(LocalData.CLIENT_CONFIG, "stale");
        int repairs = 0;
        EventCenter.On("ClientFix_Fix", _ => repairs++);

        game.ClickRepair();
        game.AwaitDialog("FIX_CLIENT_FIX_TIP");
        EventCenter.Emit("ClientFix_Hide");
        Assert.Equal((false, false), (FixedDialogUI.IsOpen, ClientFixUI.IsOpen));
        EventCenter.Emit("ClientFix_Show");
        game.ClickRepair();
        game.Answer("FIX_CLIENT_FIX_TIP", "yes");
        late.SetResult();
        host.StepUntil(() => host.Messages(LogKind.Error).Count(line => line.Contains("Load 0000vs")) == 3, 0.004);
        host.Step(3);

        Assert.Equal((1, ""), (repairs, LocalData.LoadString(LocalData.CLIENT_CONFIG, "?")));
        // Answer compares the open dialog's text, so a version error shown over the restart
        // message would fail here.
        game.Answer("FIX_CLIENT_FIX_RESTART_TIP", "yes");
        game.AssertQuit("客户端修复完成，重启游戏生效");
    }

    [Fact]
    public void RepairInTheMiddleOfADownloadIsFollowedByACleanStart()
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        List<string> firstDownloads = [];

        FreshSystem.Run(() =>
        {
            using var game = new Installation(folder);
            game.Publish("2");
            string map = PackageManifest.ReadFrom(game.PathOf("site/res"), "asset").Files.Single().FileName;
            var whole = WebReply.Ok(File.ReadAllBytes(game.PathOf("site/res/" + map)));
            // The stalled reply keeps the download unfinished after 100 bytes; null leaves other
            // requests to the site's folder.
            game.Server.Answer = request => request.Path.EndsWith(map) ? whole.StallingAt(100) : null;
            var host = game.Launch();

            // The dialog is modal, or the repair's question would replace the one that start-up waits on.
            game.AwaitDialog("FIX_DOWNLOADTIPS");
            game.ClickRepair();
            game.Answer("FIX_DOWNLOADTIPS", "yes");

            host.StepUntil(() => game.Downloads.Any(path => path.EndsWith(map)));
            game.ClickRepair();
            game.Answer("FIX_CLIENT_FIX_TIP", "yes");
            game.Answer("FIX_CLIENT_FIX_RESTART_TIP", "yes");
            Assert.True(App.QuitRequested);
            firstDownloads.AddRange(game.Downloads);
        });
        FreshSystem.Run(() =>
        {
            using var game = new Installation(folder);
            game.Launch();
            game.Answer("FIX_DOWNLOADTIPS", "yes");
            game.AwaitStartOf("2");
            // The same list again shows that the repair kept none of the files the first run had
            // asked for. Both are sorted, so the order of requests does not matter.
            Assert.Equal(firstDownloads.Order(), game.Downloads.Order());
        });
    }

    private static void Spoil(Installation game, Dictionary<string, byte[]> files, string fault, string location)
    {
        string signature = ModuleSignature.LocationOf(location);
        // Pack signs with the folder "keys"; another folder holds another key pair, so its
        // signature is well formed but not the publisher's.
        using var keys = new KeyFolder(game.PathOf(fault == "signed by a stranger" ? "stranger" : "keys"));
        switch (fault)
        {
            case "altered":
                files[location] = [.. files[location], 0];
                break;
            case "unsigned":
                files.Remove(signature);
                break;
            case "signed by a stranger":
                files[signature] = keys.Sign(location, files[location]);
                break;
            case "signed under another name":
                // The bytes are the right ones but the name is the dependency's, which only a
                // signature that covers the name can tell apart.
                files[signature] = keys.Sign(TestModule.Dependency, files[location]);
                break;
            // Changes the installed settings, not the site. Launch reads them and replaces only
            // the report address, so the null survives.
            case "no public key":
                (BuildSettings.Read(game.PathOf("app")) with { SigningPublicKey = null }).Write(game.PathOf("app"));
                break;
            case "signed garbage":
                // The inner assignment replaces the file and its three bytes are what gets signed,
                // so the signature holds and loading the module must fail instead.
                files[signature] = keys.Sign(location, files[location] = [1, 2, 3]);
                break;
            case "garbage":
                files[location] = [1, 2, 3];
                break;
            case "missing":
                files.Remove(location);
                break;
        }
    }
}
