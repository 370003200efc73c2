using System.Text.Json;
using System.Text.Json.Nodes;

namespace SkarnVale.Tests.Support;

/// <summary>The sample as `./run` sets it up, by the real programs, but on free ports and in a temporary folder.</summary>
internal sealed class Deployment : IDisposable
{
    private static readonly JsonDocumentOptions s_withComments = new() { CommentHandling = JsonCommentHandling.Skip };

    private readonly TempFolder _folder = new();

    /// <param name="kilobytesPerSecond">Slows the downloads; 0 does not.</param>
    public Deployment(int kilobytesPerSecond = 0)
    {
        string site = Directory.CreateDirectory(PathOf("site")).FullName;
        Servers = new ChildProcess(
            Program("skarnvale-tool"),
            ["serve", "--site", site, "--port", "0", "--game-port", "0", "--rate", $"{kilobytesPerSecond}"]);
        string web = Servers.AwaitLine("Web server listening on ");
        string gamePort = Servers.AwaitLine("Game server listening on 127.0.0.1:");

        var config = JsonNode.Parse(WithAddress("sample/config.json", web), documentOptions: s_withComments)!;
        config["serverPort"] = JsonNode.Parse(gamePort);

        // A time that is already over: nobody waits for the platform splash.
        config["platformSplashTime"] = -1;
        File.WriteAllText(PathOf("config.json"), config.ToJsonString());
        File.WriteAllText(PathOf("settings.json"), WithAddress("content/build-settings.json", web));
        Pack();

        // With this marker the log keeps its information lines, by which the game is followed.
        Directory.CreateDirectory(PathOf("data"));
        File.WriteAllText(PathOf("data/tlog"), "");
    }

    public ChildProcess Servers { get; }

    /// <summary>The game's log so far.</summary>
    public string Log => LogFiles.Read(PathOf("data"));

    /// <summary>The scripts name dist/; a plain `dotnet test` uses the copies that the build put beside the tests.</summary>
    public static string Program(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("SKARNVALE_PROGRAMS") ?? AppContext.BaseDirectory, name);

    public string PathOf(string relativePath) => _folder.PathOf(relativePath);

    /// <summary>Puts the site a release ahead of the application.</summary>
    public void PublishUpdate() => Pack("--sources", "sample/update", "--site-only");

    public void GiveConsent() => File.WriteAllText(PathOf("data/settings.json"), """{ "TERMS_VERSION_CYBER": "Read" }""");

    /// <summary>Starts the game in English, on the screen or else headless.</summary>
    public ChildProcess Launch(VirtualScreen? screen) => new(
        Program("skarnvale"),
        ["--app", PathOf("app"), "--data", PathOf("data"), .. screen == null ? ["--headless"] : Array.Empty<string>()],
        [("LC_ALL", "en_US.UTF-8"), .. screen?.Variables ?? []]);

    public void Dispose()
    {
        Servers.Dispose();
        _folder.Dispose();
    }

    private static string WithAddress(string file, string web) =>
        File.ReadAllText(Repository.PathOf(file)).Replace("http://127.0.0.1:48100", web);

    private void Pack(params string[] more) => ChildProcess.Run(Program("skarnvale-tool"), [
        "pack", "--config", PathOf("config.json"), "--settings", PathOf("settings.json"), "--keys", PathOf("keys"),
        "--out", _folder.Path, "--module", Repository.SampleModule, "--sources", "sample/content", .. more]);
}
