using System.Collections.Concurrent;
using SkarnVale.Engine;
using SkarnVale.Phone;
using SkarnVale.Tool;
using Tarquell;
using Tarquell.UI;

namespace SkarnVale.Tests.Sample;

/// <summary>
/// The real sample, packed with its update and booted to its first screen against local servers. Its types are out of the tests'
/// reach, as they are out of the client's: a test sees the scene, the log and what the game server hears.
/// </summary>
internal sealed class SampleGame : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly WebServer _site;
    private readonly ConcurrentQueue<string> _heard = new();
    private GameServer _server;

    public SampleGame(PhoneSettings? phone = null, DevicePlatform platform = DevicePlatform.Android)
    {
        _site = new WebServer { Folder = _folder.PathOf("site") };
        _server = GameServer.Start(0, _heard.Enqueue);
        Pack();

        Host = TestHost.Start(setup => SimulatedPhone.Equip(
            setup with { PackagePath = _folder.PathOf("app"), Device = setup.Device with { Platform = platform } },
            () => Configuration.PACKAGE_PLATFORM,
            phone ?? new PhoneSettings()));
        KeyValueStore.Set("TERMS_VERSION_CYBER", "Read");
        File.WriteAllText(App.DataPath + "/tlog", "");
        Scenes.Load(BuiltInResources.Load<Template>(SkarnValeMain.BootScene)!);

        Host.StepUntil(() => CallHFApi.isInited || FixedDialogUI.IsOpen);
        Assert.Equal("Home,", CallHFApi.GetExceptionCurrentUI());

        // The clock moves in the tests that follow, and must not time out a connection that is still being made.
        AwaitHeard("measured");
    }

    public TestHost Host { get; }

    public SceneObject Shell => SkarnValeMain.UIRoot.Find("UI_main/Shell")!.Object;

    public SceneObject Screen => Shell.At<Transform>("body").Children[^1].Object;

    public T At<T>(string path)
        where T : class => Screen.At<T>(path);

    public string TextAt(string path) => At<EText>(path).Text;

    public void Click(string path)
    {
        Host.Click(At<Transform>(path));
        Host.Step();
    }

    /// <summary>Goes to a screen by way of the first one.</summary>
    public void Open(string name)
    {
        if (Screen.Name != "Home")
            GoBack();
        Click("menu/" + name);
        Assert.Equal(name, Screen.Name);
    }

    public void GoBack()
    {
        Host.PressKey(Key.Escape);
        Host.Step();
    }

    public void AwaitHeard(string text, int times = 1) =>
        Host.StepUntil(() => _heard.Count(line => line.Contains(text)) >= times);

    /// <summary>Hangs up on the game, and gives back a way to listen on the same port again.</summary>
    public Action StopServer()
    {
        int port = _server.EndPoint.Port;
        _server.Dispose();
        return () => _server = GameServer.Start(port, _heard.Enqueue);
    }

    public void Dispose()
    {
        MainLoop.Shutdown();
        _server.Dispose();
        _site.Dispose();
        _folder.Dispose();
    }

    private void Pack() => Packer.Pack(new PackOptions
    {
        Config = WithOwnPorts("sample/config.json"),
        Settings = WithOwnPorts("content/build-settings.json"),
        Out = _folder.Path,
        Content = Repository.PathOf("content"),
        Sources = [Repository.PathOf("sample/content"), Repository.PathOf("sample/update")],
        Module = Repository.SampleModule,
        Keys = _folder.PathOf("keys"),
    });

    private string WithOwnPorts(string file)
    {
        string copy = _folder.PathOf(Path.GetFileName(file));
        File.WriteAllText(copy, File.ReadAllText(Repository.PathOf(file))
            .Replace("48103", $"{_server.EndPoint.Port}")
            .Replace("http://127.0.0.1:48100", _site.Address)
            .Replace("\"platformSplashTime\": 1", "\"platformSplashTime\": -1"));
        return copy;
    }
}
