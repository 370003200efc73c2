using System.Text;
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;

namespace SkarnVale.Tests.Engine.Assets;

/// <summary>A running engine, a site served by a main and a fallback server, and the package "asset" to update from it.</summary>
internal sealed class PackageRig : IRemoteServices, IPackageLogger, IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly TempFolder _site = new();

    public PackageRig()
    {
        Main.Folder = Fallback.Folder = _site.Path;
        PackageManager.Initialize(this);
    }

    public TestHost Host { get; } = TestHost.Start();

    public WebServer Main { get; } = new();

    public WebServer Fallback { get; } = new();

    public List<string> Errors { get; } = [];

    public string CacheFolder => App.DataPath + "/packages/asset";

    /// <summary>Everything in the cache but the manifest, sorted.</summary>
    public string[] CachedFiles => Directory.Exists(CacheFolder)
        ? [.. new DirectoryInfo(CacheFolder).GetFiles().Select(file => file.Name).Except(["manifest.json"]).Order()]
        : [];

    /// <summary>A release of text assets; each holds its own location unless it is given as "location=text".</summary>
    public static PackageWriter Release(params string[] assets)
    {
        var release = new PackageWriter("asset");
        foreach (string[] halves in assets.Select(asset => asset.Split('=', 2)))
            release.Add(halves[0], Encoding.UTF8.GetBytes(halves[^1]));
        return release;
    }

    public static string FileOf(string text) => PackageLayout.ContentFile(PackageLayout.HashOf(Encoding.UTF8.GetBytes(text)));

    public static string[] FilesOf(params string[] texts) => [.. texts.Select(FileOf).Order()];

    public PackageManifest Publish(PackageWriter release) => release.WriteTo(_site.Path);

    public PackageManifest BuildIn(PackageWriter release) =>
        release.WriteTo(PackageLayout.BuiltInFolder(App.PackagePath, "asset"));

    /// <summary>The package as a new run of the game would open it, in host mode unless told otherwise.</summary>
    public AssetPackage Open(PackageSource? source = null)
    {
        var package = new AssetPackage("asset");
        Succeed(package.Initialize(source ?? PackageSource.Host(this)));
        return package;
    }

    /// <summary>Brings the manifest up to date, and gives the downloader of what is missing.</summary>
    public Downloader Check(AssetPackage package, int concurrency = 8)
    {
        Succeed(package.UpdateManifest(Succeed(package.RequestVersion(true, Timeout)).Version, Timeout));
        return package.CreateDownloader(concurrency, 3, Timeout);
    }

    public Downloader Update(AssetPackage package) => Succeed(Check(package));

    public T Finish<T>(T operation)
        where T : PackageOperation
    {
        (operation as Downloader)?.Begin();
        Host.StepUntil(() => operation.IsDone);
        return operation;
    }

    public T Succeed<T>(T operation)
        where T : PackageOperation
    {
        Assert.True(Finish(operation).Succeeded, operation.Error);
        return operation;
    }

    public void AnswerOnBoth(Func<ReceivedRequest, WebReply?>? answer) => Main.Answer = Fallback.Answer = answer;

    public string GetRemoteMainURL(string fileName) => $"{Main.Address}/{fileName}";

    public string GetRemoteFallbackURL(string fileName) => $"{Fallback.Address}/{fileName}";

    public void Log(string message) => EngineLog.Info(message);

    public void Warning(string message) => EngineLog.Warning(message);

    public void Error(string message) => Errors.Add(message);

    public void Exception(Exception exception) => EngineLog.Exception(exception);

    public void Dispose()
    {
        Main.Dispose();
        Fallback.Dispose();
        _site.Dispose();
    }
}
