/*
 * Runs ResourceMgr against packages written to disk or a local web server, and checks what loading
 * returns and logs. StartOffline keeps the order that the offline tests need: write the packages,
 * choose the play mode, call Init, then step frames until isInitSucceed. The host-mode test takes
 * those steps itself, as it changes the configuration between Init and the end of initialisation.
 * Play mode, server addresses and default package are static, so what one step sets holds for
 * those after it.
 */
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using Tarquell;
using Tarquell.Localization;
using Tarquell.Resource;

namespace SkarnVale.Tests.Client.Core.Resource;

public class ResourceMgrTests
{
    /// <summary>Builds the packages into the application and initialises the resource manager in offline mode.</summary>
    internal static TestHost StartOffline(params PackageWriter[] packages)
    {
        var host = TestHost.Start();
        foreach (var package in packages)
            package.WriteTo(PackageLayout.BuiltInFolder(App.PackagePath, package.Package));

        SkarnValeMain.AssetPlayMode = PlayMode.Offline;
        ResourceMgr.Init();
        host.StepUntil(() => ResourceMgr.isInitSucceed);
        return host;
    }

    [FreshFact]
    public void Failed_initialisations_count_too_and_misses_are_reported()
    {
        var host = StartOffline();

        // No package was written, so two initialisations fail, yet the wait for isInitSucceed in
        // StartOffline ended: a failure counts as finished.
        Assert.Equal(2, host.Messages(LogKind.Error).Count(line => line.Contains("资源包初始化失败：")));
        // Only the first four bytes match a PNG signature, so the path is found but the content
        // cannot become a picture.
        host.AddResource("test/damaged.png", [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 1, 2]);
        (Func<Asset?> Load, string Line)[] misses =
        [
            (() => ResourceMgr.LoadResource<TextAsset>("absent"), "加载资源出错,请核实 absent 资源是否存在"),
            (() => ResourceMgr.LoadResource<Texture>("AllStringAsset"), "资源无法加载: AllStringAsset is not a picture."),
            (() => ResourceMgr.LoadResource<Sprite>("test/damaged"), "资源无法加载: test/damaged is not a picture."),
            (() => ResourceMgr.LoadResource<RenderTexture>("AllStringAsset"), "资源无法加载: A RenderTexture cannot be"),
        ];
        Assert.All(misses, miss => Assert.Null(miss.Load()));
        Assert.All(misses, miss => Assert.Contains(miss.Line, host.LogText));
        Assert.Single(host.LogText.Split('\n'), line => line.Contains("请核实"));
        // The same path loads as text, so its misses above came from the requested type.
        Assert.NotNull(ResourceMgr.LoadResource<TextAsset>("AllStringAsset"));

        var styles = new LocalizationController();
        LTOption.styleSheet["known"] = "";
        Assert.Null(styles.GetCustomStyle("known", null));
        Assert.Throws<KXException>(() => styles.GetCustomStyle("unknown", null));
    }

    [FreshFact]
    public void Host_mode_asks_the_servers_that_were_configured_at_initialisation()
    {
        var host = TestHost.Start();
        using var server = new WebServer();
        SkarnValeMain.AssetPlayMode = PlayMode.Host;
        Configuration.defaultHostAssetServer = server.Address + "/main/1.0";
        Configuration.fallbackHostAssetServer = server.Address + "/spare/1.0";
        ResourceMgr.Init();
        // Init has already taken the addresses, so this change must not reach the request made
        // below.
        Configuration.defaultHostAssetServer = server.Address + "/too-late";
        host.StepUntil(() => ResourceMgr.isInitSucceed);

        var version = PackageManager.Get("cfgs").RequestVersion(false, TimeSpan.FromSeconds(60));
        host.StepUntil(() => version.IsDone);

        // The whole list is compared: main is asked first, spare second, and /too-late not at all.
        Assert.Equal(["/main/1.0/cfgs.version", "/spare/1.0/cfgs.version"], server.Requests.Select(request => request.Target));
    }

    [FreshFact]
    public void Loads_use_the_default_package_and_last_as_long_as_their_cookie()
    {
        // Both packages hold "name" with the package's own name as content, so the text tells
        // which one served a load.
        var host = StartOffline(
            new PackageWriter("asset").Add("name", "asset"u8.ToArray()),
            new PackageWriter("cfgs").Add("name", "cfgs"u8.ToArray()).Add("other", []));
        var cookie = LoadCookie.Create();

        var first = host.Await(ResourceMgr.LoadAssetAwaitable<TextAsset>("name", cookie))!;
        ResourceMgr.SetDefaultPackage("cfgs");
        var second = ResourceMgr.LoadAssetSync<TextAsset>("name", cookie).Asset!;
        Assert.Equal(("asset", "cfgs"), (first.Text, second.Text));
        Assert.Same(first, ResourceMgr.LoadAssetSync<TextAsset>("asset", "name", cookie).Asset);
        Assert.Null(host.Await(ResourceMgr.LoadAssetAwaitable<Sprite>("name", cookie)));

        // The cookie is recycled before a frame runs, which ends the pending load with null.
        var abandoned = ResourceMgr.LoadAssetAwaitable<TextAsset>("other", cookie);
        LoadCookie.Recycle(cookie);
        Assert.Null(host.Await(abandoned));
        Assert.True(first.IsDestroyed && second.IsDestroyed);

        // A load on a recycled cookie is not recorded in it. Create then hands out the same
        // object, and the next Recycle releases what was loaded since, leaving this handle
        // unreleased.
        var ignored = ResourceMgr.LoadAssetSync<TextAsset>("name", cookie);
        Assert.Same(cookie, LoadCookie.Create());
        var recorded = ResourceMgr.LoadAssetSync<TextAsset>("name", cookie);
        LoadCookie.Recycle(cookie);
        Assert.Equal((false, true), (ignored.IsReleased, recorded.IsReleased));
    }
}
