/*
 * Follows two releases from source files to the values the game reads. The first is packed whole
 * and installed; the second adds a patch folder and rewrites the site alone, while a web server
 * offers that site. The host then starts on the first application, updates its packages over HTTP
 * and loads tables, strings, icons and a prefab. The order matters: the asset server addresses are
 * set before ResourceMgr.Init, and the packages are updated before anything is loaded from them.
 */
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using SkarnVale.Tool;
using SkiaSharp;
using Tarquell;
using Tarquell.Resource;
using Tarquell.Util;

namespace SkarnVale.Tests.Tool;

/// <summary>From sources, through the packer and a real web server, to what the game logic gets.</summary>
public sealed class ReleaseTests
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    [FreshFact]
    public void AnInstalledApplicationFetchesOnlyWhatALaterReleaseChangedAndThenUsesIt()
    {
        using var project = new PackProject();
        var first = project.Pack();
        string[] application = project.Snapshot("out/app");
        // Snapshot lines are a path, a space and a hash, so ".version " matches paths with that
        // ending. Those files are left out because a new release rewrites them.
        string[] firstFiles = [.. project.Snapshot("out/site").Where(file => !file.Contains(".version "))];
        using var server = SiteServer.Start(new SiteServerOptions { Site = first.Site });

        project.Write("patch/tables/tank.csv", "id:int,name:string\n1,Scout\n-2,重型坦克\n");
        project.WritePicture("patch/icons/ui_main/coin.png", 10, 3, SKColors.Silver);
        // The patch folder comes last, and its files take the place of those with the same
        // relative path in the earlier folder.
        Packer.Pack(project.Options with { Sources = [.. project.Options.Sources, project.PathOf("patch")], SiteOnly = true });
        Assert.Equal(application, project.Snapshot("out/app"));
        // The first release's files must remain unchanged beside the new ones.
        Assert.Empty(firstFiles.Except(project.Snapshot("out/site")));

        var host = TestHost.Start(setup => setup with
        {
            PackagePath = first.App,
            Device = setup.Device with { Language = DeviceLanguage.Portuguese },
        });
        SkarnValeMain.AssetPlayMode = PlayMode.Host;
        // "r1" is the targetres of the project's configuration, and so the folder of the site that
        // holds the packages.
        Configuration.defaultHostAssetServer = Configuration.fallbackHostAssetServer = server.Address + "/r1";
        ResourceMgr.Init();
        host.StepUntil(() => ResourceMgr.isInitSucceed);

        // Of the files in cfgs, the changed table touches just the table bundle. The new coin
        // likewise touches just the ui_main atlas, and a second update finds nothing left to
        // fetch.
        Assert.Equal(["cfgs_all_dbs"], Update(host, "cfgs"));
        Assert.Equal(["ui_main"], Update(host, "asset"));
        Assert.Empty(Update(host, "asset"));

        var cookie = LoadCookie.Create();
        TableMgr.LoadTable(ResourceMgr.LoadAssetSync<TextAsset>("cfgs", "cfgs_all_dbs", cookie).Asset!.Bytes);
        var tanks = TableMgr.GetTableMeta("tank");
        TableMgr.SetPostion(tanks.postion);
        // The reads advance one shared position, so they must follow the column order, int before
        // string. The query is lazy and may be run through once; a second pass would read on
        // beyond the rows.
        var rows = Enumerable.Range(0, tanks.rowCount).Select(_ => (TableMgr.Read_int(), TableMgr.Read_string()));
        Assert.Equal([(1, "Scout"), (-2, "重型坦克")], rows.ToList());

        LTOption.Init();
        // BYE has an empty Portuguese cell and falls back to the English text.
        Assert.Equal(("Olá", "Bye"), (LTOption.GetString("HELLO"), LTOption.GetString("BYE")));

        const string Dictionary = "Assets/HotfixRes/TextAssets/Cfgs/iconatlasdic.bytes";
        AtlasMgr.InitAtlasSprite(ResourceMgr.LoadAssetSync<TextAsset>("cfgs", Dictionary, cookie).Asset!.Bytes);
        // The coin has the patch's size and colour, while the shell and the flag still come from
        // the first release.
        Assert.Equal((10, 3, SKColors.Silver), Icon(host, "coin"));
        Assert.Equal((5, 9, SKColors.Red), Icon(host, "shell"));
        Assert.Equal((7, 4, SKColors.Green), Icon(host, "flag"));
        Assert.Equal(new Insets(1, 2, 3, 4), host.Await(AtlasMgr.GetSpriteAsync("panel"))!.Border);

        var template = ResourceMgr.LoadAssetSync<Template>("Assets/HotfixRes/Prefabs/Tank.json", cookie);
        Assert.Equal("Tank", template.Asset!.Instantiate().Name);
    }

    /// <summary>Brings the package up to date, and gives the locations of what it downloaded.</summary>
    private static List<string> Update(TestHost host, string name)
    {
        var package = PackageManager.Get(name);
        // The version names the manifest to fetch, and the downloader is created once that
        // manifest is in place, so that it compares against the new release.
        string version = Succeed(package.RequestVersion(appendTimestamp: true, s_timeout)).Version;
        Succeed(package.UpdateManifest(version, s_timeout));

        List<string> downloaded = [];
        var downloader = package.CreateDownloader(8, 3, s_timeout);
        // Set before Begin, or files that start at once would be missing from the list.
        downloader.OnFileBegin = file => downloaded.Add(file.Location);
        downloader.Begin();
        Succeed(downloader);
        return downloaded;

        // Operations advance while the host is stepped. Returning the operation lets the caller
        // read its result in the same expression, and a failure shows the operation's own error.
        T Succeed<T>(T operation)
            where T : PackageOperation
        {
            host.StepUntil(() => operation.IsDone);
            Assert.True(operation.Succeeded, operation.Error);
            return operation;
        }
    }

    private static (int Width, int Height, SKColor Color) Icon(TestHost host, string name)
    {
        var sprite = host.Await(AtlasMgr.GetSpriteAsync(name))!;
        using var pixels = SKBitmap.FromImage(sprite.Texture.Image);
        // The sprite's rectangle counts Y from the bottom and the bitmap counts rows from the top.
        // In an image 32 high, a Max.Y of 30 is row 2, the icon's top row. One pixel is enough
        // because the test pictures have a single colour.
        var corner = pixels.GetPixel((int)sprite.Rect.Min.X, pixels.Height - (int)sprite.Rect.Max.Y);
        return ((int)sprite.Rect.Width, (int)sprite.Rect.Height, corner);
    }
}
