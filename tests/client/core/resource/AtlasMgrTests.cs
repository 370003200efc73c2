/*
 * Checks how icon names are resolved to sprites through a binary dictionary, and how sprites whose
 * atlas is not yet available are filled in later. Start sets up an offline host with a small
 * package of sheets, an atlas, a single picture and a screen. Encode writes the dictionary in the
 * layout the parser reads: atlas names, then icons with the index of their atlas, then icons with
 * a picture path, each section led by its count.
 */
using System.Text.RegularExpressions;
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using SkiaSharp;
using Tarquell;
using Tarquell.Resource;
using Tarquell.Tool;

namespace SkarnVale.Tests.Client.Core.Resource;

public class AtlasMgrTests
{
    [FreshFact]
    public void Icons_come_from_sheets_atlases_and_files_and_are_kept()
    {
        var host = Start();
        // "both" is listed in an atlas and as a single picture, and the atlas wins. "lost" points
        // to an atlas that the package does not contain.
        AtlasMgr.InitAtlasSprite(Encode(
            3, "TpIcon_common", "ui_main", "ui_absent",
            4, "金币", 0, "star", 1, "both", 1, "lost", 2,
            2, "both", "icons/single.png", "flag", "icons/single.png"));

        foreach (var (icon, texture) in new[] { ("金币", "TpIcon_common"), ("both", "ui_main"), ("flag", "icons/single.png") })
        {
            // This request is still open when the second is made; both must end with the same
            // sprite, and a third is then complete at once.
            var overlapping = AtlasMgr.GetSpriteAsync(icon);
            var sprite = host.Await(AtlasMgr.GetSpriteAsync(icon))!;
            Assert.Equal(texture, sprite.Texture.Name);
            Assert.Same(sprite, host.Await(overlapping));
            Assert.True(AtlasMgr.GetSpriteAsync(icon).IsCompletedSuccessfully);
        }

        Assert.Null(host.Await(AtlasMgr.GetSpriteAsync("")));
        Assert.Null(host.Await(AtlasMgr.GetSpriteAsync("lost")));
        Assert.Null(host.Await(AtlasMgr.GetSpriteAsync("nowhere")));
        Assert.Null(host.Await(AtlasMgr.GetSingleSpriteAsync("star")));
        var unknown = Regex.Matches(string.Join('\n', host.Messages(LogKind.Error)), @"load_icon:(\w*)");
        // Only names missing from the dictionary that was asked are reported in this form: "star"
        // is known as an atlas icon but not as a single picture. The empty name and "lost" give
        // null without such a message.
        Assert.Equal(["nowhere", "star"], unknown.Select(match => match.Groups[1].Value));

        PackageManager.Default.UnloadAll();
        // The sprite handed out earlier must not die with the package's unloaded assets.
        Assert.True(host.Await(AtlasMgr.GetSpriteAsync("flag")).IsAlive());
    }

    [FreshFact]
    public void A_malformed_dictionary_is_an_error()
    {
        object[][] cases =
        [
            [0, 0],
            [1, "atlas", 1, "icon", 1, 0],
            [1, "atlas", 2, "twice", 0, "twice", 0, 0],
            [0, 0, 2, "twice", "a", "twice", "b"],
        ];
        object[][] hugeCounts = [[int.MaxValue, "atlas"], [0, int.MaxValue, "icon", 0], [0, 0, int.MaxValue, "icon", "path"]];

        // Twelve zero bytes are three counts of zero, a valid dictionary without entries.
        AtlasMgr.ParseAtlasConfig(new byte[12]);
        Assert.All(cases, values => Assert.Throws<InvalidDataException>(() => AtlasMgr.ParseAtlasConfig(Encode(values))));
        Assert.All(hugeCounts, values =>
        {
            byte[] bytes = Encode(values);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Throws<InvalidDataException>(() => AtlasMgr.ParseAtlasConfig(bytes));
            // A count must be checked before memory is reserved for it, or a few bytes of input
            // could demand gigabytes. The encoding is done before the measurement, and the counter
            // covers this thread only.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);
        });
    }

    [FreshFact]
    public void A_sprite_of_an_unloaded_atlas_appears_once_the_atlas_is_bound()
    {
        var host = Start();
        var screen = ResourceMgr.LoadAssetSync<Template>("screen", LoadCookie.Create()).Asset!;
        screen.Instantiate();
        screen.Instantiate();
        Assert.Equal(SKColors.Black, CentrePixel());

        // The dictionary may be empty here, because the screen's sprite names its atlas directly;
        // initialising is what lets the atlas be bound.
        AtlasMgr.InitAtlasSprite(new byte[12]);
        host.StepUntil(() => CentrePixel() == SKColors.Red);
        screen.Instantiate();
        host.Step();

        // Two parts mean that the message occurs once: three instances of the screen share a
        // single binding.
        Assert.Equal(2, host.LogText.Split("绑定Atlas:ui_main").Length);

        SKColor CentrePixel()
        {
            using var frame = host.Draw();
            return frame.GetPixel(frame.Width / 2, frame.Height / 2);
        }
    }

    private static TestHost Start() => ResourceMgrTests.StartOffline(
        new PackageWriter("cfgs"),
        new PackageWriter("asset")
            .Add("TpIcon_common", TestPictures.Sheet(isAtlas: false, "金币"))
            .Add("ui_main", TestPictures.Sheet(isAtlas: true, "star", "both"))
            .Add("icons/single.png", TestPictures.Png(2, 2))
            .Add("screen", """
                { "name": "screen", "rect": {}, "components": [{ "type": "Canvas" }], "children": [
                  { "name": "icon", "rect": { "sizeDelta": [40, 40] },
                    "components": [{ "type": "Image", "sprite": "ui_main#star" }] }] }
                """u8.ToArray()));

    private static byte[] Encode(params object[] values)
    {
        var buffer = new FastBytesArray();
        foreach (object value in values)
        {
            if (value is int number)
                buffer.WriteInt(number);
            else
                buffer.WriteUTF((string)value);
        }

        return buffer.GetBytes()!;
    }
}
