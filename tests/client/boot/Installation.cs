using System.Text.Json.Nodes;
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using SkarnVale.Tool;
using Tarquell;
using Tarquell.UI;

namespace SkarnVale.Tests.Boot;

/// <summary>
/// The game as a player has it, with a real web server for its site. A new one holds release "1"; made over the folder of an
/// earlier one, in another fresh system, it is that installation started again.
/// </summary>
internal sealed class Installation : IDisposable
{
    private readonly TempFolder? _ownFolder;
    private readonly string _folder;

    public Installation(string? folder = null)
    {
        _folder = folder ?? (_ownFolder = new TempFolder()).Path;
        Server = new WebServer { Folder = PathOf("site") };
        Config["defaultCfgServer"] = Server.Address;
        Config["fallbackCfgServer"] = Server.Address;
        if (!Directory.Exists(PathOf("app")))
            Pack("1", siteOnly: false);
    }

    public WebServer Server { get; }

    /// <summary>The package configuration of the next launch. A time already over spares the tests the platform splash.</summary>
    public JsonObject Config { get; } = new() { ["targetres"] = "res", ["platformSplashTime"] = -1, ["rcCode"] = 7 };

    public TestHost Host { get; private set; } = null!;

    public SceneObject Dialog => FixedDialogUI.Instance.Object;

    /// <summary>The paths of the content files that were asked for.</summary>
    public string[] Downloads => [.. Server.Requests.Where(IsContent).Select(request => request.Path)];

    public static bool IsContent(ReceivedRequest request) =>
        request.Path.EndsWith(PackageLayout.ContentFile(""), StringComparison.Ordinal);

    public string PathOf(string relativePath) => Path.Combine(_folder, relativePath);

    /// <summary>Publishes a release whose code, table and one asset are all new.</summary>
    public void Publish(string release) => Pack(release, siteOnly: true);

    /// <summary>Changes the site's "cfgs" as someone who has taken the server over could, manifest and all.</summary>
    public void Tamper(Action<Dictionary<string, byte[]>> change)
    {
        string site = PathOf("site/res");
        var files = PackageManifest.ReadFrom(site, "cfgs").Assets
            .ToDictionary(asset => asset.Location, asset => File.ReadAllBytes(Path.Combine(site, asset.FileName)));
        change(files);
        files.Aggregate(new PackageWriter("cfgs"), (package, file) => package.Add(file.Key, file.Value)).WriteTo(site);
    }

    public void SetVersionMember(string name, string json)
    {
        string path = PathOf("site/vscfgs/0000vs.cfg");
        var versions = JsonNode.Parse(File.ReadAllText(path))!;
        versions[name] = JsonNode.Parse(json);
        File.WriteAllText(path, versions.ToJsonString());
    }

    /// <summary>Starts the process: the engine, then the boot scene.</summary>
    /// <param name="beforeBoot">Runs between the two.</param>
    public TestHost Launch(bool consented = true, Func<HostSetup, HostSetup>? adjust = null, Action? beforeBoot = null)
    {
        var settings = BuildSettings.Read(PathOf("app")) with { ReportAddress = Server.Address + "/report.asp" };
        settings.Write(PathOf("app"));
        byte[] gconfig = new PackageConfiguration(new SourceFile(WriteConfig())).Encipher(settings.CipherKey!);
        File.WriteAllBytes(PathOf("app/gconfig"), gconfig);
        File.WriteAllBytes(PathOf("app/resources/gconfig"), gconfig);

        Host = TestHost.Start(setup =>
            (adjust?.Invoke(setup) ?? setup) with { PackagePath = PathOf("app"), DataPath = PathOf("data") });
        if (consented)
            KeyValueStore.Set("TERMS_VERSION_CYBER", "Read");
        beforeBoot?.Invoke();
        Scenes.Load(BuiltInResources.Load<Template>(SkarnValeMain.BootScene)!);
        return Host;
    }

    /// <summary>Runs until the dialog is open and checks that it shows the built-in text.</summary>
    public void AwaitDialog(string key, double frameLength = 0)
    {
        Host.StepUntil(() => FixedDialogUI.IsOpen, frameLength);
        Assert.StartsWith(FixedStringAsset.Instance.GetString(key).Split("#{")[0], Dialog.At<EText>("BgSize/content").Text);
        Host.Step();
    }

    /// <param name="button">"yes" or "no".</param>
    public void Answer(string key, string button, double frameLength = 0)
    {
        AwaitDialog(key, frameLength);
        Host.Click(Dialog.At<EButton>("BgSize/Buttons/" + button));
    }

    public void ClickRepair() => Host.Click(ClientFixUI.Instance.Object.At<EButton>("fixBtn"));

    /// <summary>Runs until the hand-over, with no question on the way, and checks which release was started.</summary>
    public void AwaitStartOf(string release)
    {
        Host.StepUntil(() => CallHFApi.isInited || FixedDialogUI.IsOpen);
        Host.Step(5);
        Assert.Equal([$"{release} [pConfig_rcCode, 7] [client_fix, True]"], TestModule.Starts);
    }

    public void AssertQuit(string tag)
    {
        Assert.True(App.QuitRequested);
        Assert.Contains($"quit game tag:{tag}\n", Host.LogText);
    }

    public void Dispose()
    {
        Server.Dispose();
        MainLoop.Shutdown();
        _ownFolder?.Dispose();
    }

    private string WriteConfig() => Write("config.json", Config.ToJsonString());

    private string Write(string relativePath, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relativePath))!);
        File.WriteAllText(PathOf(relativePath), text);
        return PathOf(relativePath);
    }

    private void Pack(string release, bool siteOnly)
    {
        Write("sources/strings.csv", $"keyword,en\nRELEASE,{release}\n");
        Write("sources/assets/map.txt", release + new string('.', 20_000));
        Packer.Pack(new PackOptions
        {
            Config = WriteConfig(),
            Out = _folder,
            Content = Repository.PathOf("content"),
            Sources = [PathOf("sources")],
            Module = TestModule.Write(PathOf("bin"), release),
            Keys = PathOf("keys"),
            SiteOnly = siteOnly,
        });
    }
}
