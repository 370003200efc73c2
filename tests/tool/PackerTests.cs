/*
 * Packs a small project and checks the application folder, the site and the packages in it, down
 * to single bytes where the format matters. A test changes the project's files, packs, and reads
 * the result from disk or through the engine's own readers. xUnit builds a new instance for each
 * test, so each has its own project and can spoil the sources freely. Where a pack must fail, the
 * output is compared with a snapshot of the earlier good release.
 */
using System.Text;
using System.Text.Json.Nodes;
using SkarnVale.Engine.Assets;
using SkarnVale.Tool;
using SkiaSharp;
using Tarquell;

namespace SkarnVale.Tests.Tool;

public sealed class PackerTests : IDisposable
{
    private readonly PackProject _project = new();

    public void Dispose() => _project.Dispose();

    [Fact]
    public void TheApplicationHoldsTheEncipheredConfigurationTwiceAndNoPrivateKey()
    {
        var release = _project.Pack();

        byte[] config = File.ReadAllBytes(Path.Combine(release.App, "gconfig"));
        Assert.Equal(config, File.ReadAllBytes(Path.Combine(release.App, "resources/gconfig")));
        // The key comes from the build settings packed into the application, so this takes the
        // same material the installed application has.
        string json = new ByteReadArray(AES.AesDecrypt(config, BuildSettings.Read(release.App).CipherKey!)).ReadLongUTF();
        Assert.Equal("坦克", (string?)JsonNode.Parse(json)!["sdkinfo"]);
        Assert.True(File.Exists(Path.Combine(release.App, "resources/AllStringAsset.json")));
        Assert.Equal("<p>Private.</p>", File.ReadAllText(Path.Combine(release.Site, "policy_en.html")));

        string keyFile = _project.PathOf("keys/signing.pem");
        string privateKey = File.ReadAllLines(keyFile)[1];
        Assert.All(
            Directory.GetFiles(_project.PathOf("out"), "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(privateKey, File.ReadAllText(file), StringComparison.Ordinal));
        // Unix file modes cannot be read on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
    }

    [Fact]
    public void TheSameSourcesGiveTheSameFilesWhereverTheyArePacked()
    {
        // The first pack leaves its keys in the project's key folder and the later ones reuse
        // them. With new keys the signatures and the enciphered configuration could not come out
        // the same.
        _project.Pack();
        string[] first = _project.Snapshot("out");

        _project.Pack();
        // Snapshots hold paths relative to the folder asked for, which makes "out" and "elsewhere"
        // comparable.
        Packer.Pack(_project.Options with { Out = _project.PathOf("elsewhere") });

        Assert.Equal(first, _project.Snapshot("out"));
        Assert.Equal(first, _project.Snapshot("elsewhere"));
    }

    [Fact]
    public void WhatTheModuleNeedsAndTheApplicationLacksIsListedInLoadOrderAndSigned()
    {
        // Game needs Rules and Maths, Rules needs Maths, and Maths needs Numbers, so dependencies
        // first gives Numbers, Maths, Rules. Rules also refers back to Game, a cycle that must not
        // trap the walk.
        _project.WriteAssembly("Game", "Rules", "Maths", "SkarnVale.Client", "SkiaSharp", "System.Runtime");
        _project.WriteAssembly("Rules", "Maths", "Game");
        _project.WriteAssembly("Maths", "Numbers");
        // Unused has a file but nobody refers to it. SkarnVale.Client and SkiaSharp have files and
        // are referred to, yet must stay off the list because the application already has them.
        foreach (string name in (string[])["Numbers", "Unused", "SkarnVale.Client", "SkiaSharp"])
            _project.WriteAssembly(name);

        var release = _project.Pack();

        Assert.Equal("""{"values":["Numbers","Maths","Rules"]}""", Encoding.UTF8.GetString(Cfgs(release, "cfgs_metadata")));
        Assert.Equal(File.ReadAllBytes(_project.Options.Module), Cfgs(release, "cfgs_allhd"));
        Assert.All(["Numbers", "Maths", "Rules", "cfgs_allhd"], name => Assert.True(IsSigned(release, name)));

        // The signatures kept from the old key must not outlive it.
        File.Delete(_project.PathOf("keys/signing.pem"));
        // A pack of the site alone leaves the application with the old public key, while the site
        // is signed with a new one; hence the warning. The full pack after it brings the new
        // public key into the application, and the same options then give no warning.
        var siteOnly = _project.Options with { SiteOnly = true };
        Assert.Contains("another signing key", Assert.Single(Packer.Pack(siteOnly).Warnings));
        Assert.True(IsSigned(_project.Pack(), "cfgs_allhd"));
        Assert.Empty(Packer.Pack(siteOnly).Warnings);
    }

    [Fact]
    public void CellsAreWrittenInTheCompactCodingOfTheirColumns()
    {
        // Without the tank table, the bundle is expected to end with the table written next.
        File.Delete(_project.PathOf("sources/tables/tank.csv"));
        // The text carries a byte order mark, CRLF line ends, a quoted cell holding a comma, a
        // doubled quote and two line breaks, a blank line to skip, and a last row of empty cells.
        _project.Write(
            "sources/tables/ab@1.0.csv",
            "\uFEFFi:int,u:uint,l:long,f:float,s:string\r\n-1,256,1099511627776,1,\"a,\"\"\n\n\"\r\n\r\n,,,,");

        string bundle = Convert.ToHexString(Cfgs(_project.Pack(), "cfgs_all_dbs"));

        const string Header = "02006162" + "040000803F" + "0102" + "0121";
        // A number is a count of bytes followed by that many little-endian bytes, as few as hold
        // it: 256 takes two (02 0001) and 1099511627776, or 2 to the 40th, takes six. -1 needs
        // four. The string has a two-byte length, 5, before its text.
        const string FirstRow = "04FFFFFFFF" + "020001" + "06000000000001" + "040000803F" + "0500612C220A0A";
        Assert.StartsWith("0110", bundle);
        // The empty cells become zeros: one byte for each of the four numbers and two for the
        // string's length. The rows thus take 27 + 6 = 33 bytes, the 0x21 that ends the header.
        Assert.EndsWith(Header + FirstRow + "000000000000", bundle);
    }

    [Fact]
    public void IconsOfManySizesKeepTheirPixelsAndARepeatedEdgeInTheAtlas()
    {
        Dictionary<string, SKColor> colors = [];
        for (int i = 0; i < 40; i++)
        {
            // The red channel is the icon's number, so a pixel copied from a neighbour is noticed.
            colors[$"{i}"] = new SKColor((byte)i, 9, 200);
            // The remainders spread widths over 1 to 23 and heights over 1 to 17; icon 4, for
            // example, is 1 + 28 % 23 = 6 wide and 1 + 20 % 17 = 4 high.
            _project.WritePicture($"sources/icons/many/{i}.png", 1 + i * 7 % 23, 1 + i * 5 % 17, colors[$"{i}"]);
        }

        var (sheet, png) = SpriteSheet.Split("many", PackProject.AssetOf(_project.Pack(), "asset", "many"));

        using var atlas = SKBitmap.Decode(png.Span);
        Assert.Equal(colors.Keys.Order(), sheet.Sprites.Select(frame => frame.Name).Order());
        // The ranges reach one pixel beyond the frame on each side, so a 6 by 4 icon has 8 by 6
        // pixels checked. The margin must repeat the icon's own colour.
        Assert.All(sheet.Sprites, frame => Assert.All(
            from x in Enumerable.Range(frame.X - 1, frame.Width + 2)
            from y in Enumerable.Range(frame.Y - 1, frame.Height + 2)
            select atlas.GetPixel(x, y),
            pixel => Assert.Equal(colors[frame.Name], pixel)));
    }

    [Fact]
    public void ThePackagesGoWhereTheVersionConfigurationSendsThisApplicationVersion()
    {
        var plain = _project.Pack();
        Assert.Equal(_project.PathOf("out/site/r1"), plain.ResourceFolder);
        string version = BuildSettings.Read(plain.App).AppVersion;
        // With two dollar signs, single braces are plain JSON and the doubled ones insert the
        // version read from the first pack.
        _project.Write("sources/version.json", $$"""{ "minpkgvs": "9.0.0", "targetres_dic": { "{{version}}": "next/2" } }""");

        var release = _project.Pack();

        Assert.True(File.Exists(_project.PathOf("out/site/next/2/cfgs.version")));
        // The earlier folder has to survive, since targetres still sends other versions there.
        Assert.True(File.Exists(_project.PathOf("out/site/r1/cfgs.version")));
        foreach (string file in (string[])["vscfgs/0000vs.cfg", "vscfgs/0000vs_debug.cfg"])
        {
            var json = JsonNode.Parse(File.ReadAllText(Path.Combine(release.Site, file)))!.AsObject();
            Assert.Equal((7, "9.0.0", "r1"), (json.Count, (string?)json["minpkgvs"], (string?)json["targetres"]));
        }
    }

    [Theory]
    [InlineData("config.json", "{\n\"isCN\": tru }", ":2:")]
    [InlineData("config.json", """{ "serverPort": "80" }""", "\"serverPort\" has a value of the wrong type")]
    [InlineData("config.json", """{ "targetres": "../up" }""", "relative path")]
    [InlineData("content/build-settings.json", "{}", "appIdentifier")]
    [InlineData("content/resources/Prefab/Screen.json", "{", ":1:")]
    [InlineData("keys/cipher.key", "short", "32 ASCII")]
    [InlineData("keys/signing.pem", "no key", "private key")]
    [InlineData("bin/Game.dll", "text", "not a .NET assembly")]
    [InlineData("sources/icon/misplaced.png", "", "sources are")]
    [InlineData("sources/version.json", """{ "minpkgvs": 4 }""", "\"minpkgvs\" must be")]
    [InlineData("sources/version.json", """{ "targetres_dic": { "4.8.0": "/etc" } }""", "relative path")]
    [InlineData("sources/version.json", """{ "review": {} }""", "\"review\" is none of")]
    [InlineData("sources/strings.csv", "keyword,en\nA,\"two\nlines\"\nA,again", ":4: the keyword \"A\" occurs twice")]
    [InlineData("sources/strings.csv", "keyword,en,zh-cn", "\"zh-cn\"")]
    [InlineData("sources/strings.csv", "keyword,fr", "required")]
    [InlineData("sources/strings.csv", "keyword,en\nA,\"open", ":2: a quoted cell is never closed")]
    [InlineData("sources/tables/tank.csv", "id:int\n1\n2147483648", ":3: id:int")]
    [InlineData("sources/tables/tank.csv", "speed:float\n\"1,5\"", ":2: speed:float")]
    [InlineData("sources/tables/tank.csv", "id:int,name:string\n1", ":2: the row has 1 cells")]
    [InlineData("sources/tables/tank.csv", "id", "must end in")]
    [InlineData("sources/tables/string_fr.csv", "id:int", "already a table")]
    [InlineData("sources/icons/ui_main/coin.png", "text", "not a picture")]
    [InlineData("sources/icons/TpIcon_common/coin.png", "", "already the icon")]
    [InlineData("sources/icons/ui_main/panel.sprite.json", """{ "border": 7 }""", "does not fit")]
    [InlineData("sources/icons/flag.sprite.json", """{ "borders": 1 }""", "malformed")]
    [InlineData("sources/icons/flga.sprite.json", "{}", "no picture")]
    [InlineData("sources/assets/Prefabs/Tank.json", """{ "name": "a", "name": "b" }""", "name")]
    public void ABadSourceIsNamedAndLeavesTheEarlierOutputIntact(string file, string content, string complaint)
    {
        _project.Pack();
        string[] before = _project.Snapshot("out");
        // A valid change besides the bad one, so that a partly written release would alter the
        // snapshot.
        _project.Write("sources/assets/new.txt", "This release differs from the earlier one.");
        _project.Write(file, content);

        // The project is spoiled after the first pack, since that pack would otherwise fail
        // itself, or replace nothing worth comparing.
        string message = Assert.Throws<InvalidDataException>(_project.Pack).Message;

        Assert.Contains(_project.PathOf(file), message);
        Assert.Contains(complaint, message);
        Assert.Equal(before, _project.Snapshot("out"));
    }

    [Fact]
    public void TheApplicationFolderIsReplacedOnlyWhenItIsOursAndTheSiteWasWritten()
    {
        // A file the packer did not write makes it refuse the application folder; once the file is
        // gone, the empty folder is accepted.
        _project.Write("out/app/letter.txt", "Somebody's own.");
        Assert.Throws<IOException>(_project.Pack);
        File.Delete(_project.PathOf("out/app/letter.txt"));

        _project.Pack();
        Directory.Delete(_project.PathOf("out/site"), recursive: true);
        // A file where the site folder belongs makes writing the site fail. The changed
        // configuration below would show in the snapshot if the application were replaced
        // regardless.
        _project.Write("out/site", "A file in the folder's place.");
        string[] before = _project.Snapshot("out");
        _project.Write("config.json", "{}");

        Assert.ThrowsAny<IOException>(_project.Pack);
        Assert.Equal(before, _project.Snapshot("out"));
    }

    private static byte[] Cfgs(PackResult release, string location) => PackProject.AssetOf(release, "cfgs", location);

    /// <summary>
    /// The signature is stored beside the module under its name plus ".sig". It is checked with the
    /// public key in the same release's application, so a mismatch between site and application
    /// fails here.
    /// </summary>
    private static bool IsSigned(PackResult release, string name) => ModuleSignature.Verify(
        name, Cfgs(release, name), Cfgs(release, name + ".sig"), BuildSettings.Read(release.App).SigningPublicKey);
}
