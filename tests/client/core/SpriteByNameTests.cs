/*
 * Checks how images and buttons get their sprites by icon name while the icons are still loading.
 * A request is made on a fresh image, Load then lets the named icons arrive and the waiting
 * requests continue, and the test reads the sprite and the size that resulted. The registered icon
 * sizes matter, because the expected sizes are worked out from them.
 */
using System.Numerics;
using SkarnVale.Engine;
using Tarquell;
using Tarquell.UI;

namespace SkarnVale.Tests.Core;

public sealed class SpriteByNameTests
{
    private readonly TestHost _host = TestIcons.StartWith(
        ("spriteFail", 3, 3), ("wide", 200, 50), ("tall", 50, 200), ("shop_BIG", 1, 1), ("bg_big", 1, 1));

    [FreshTheory]
    [InlineData("tall", "tall")]
    [InlineData("missing", "spriteFail")]
    public void AnOlderRequestNeverOverwritesANewerOne(string older, string olderLoads)
    {
        var image = NewImage();
        // With "wide" already loaded, the second request can finish while the first still waits.
        // When the first icon arrives, neither its sprite nor its 7 by 7 size may reach the image.
        Load("wide");

        image.SetSprite(older, 7, 7, raw: false);
        image.SetSprite("wide");
        Load(olderLoads);

        Assert.Equal(("wide", new Vector2(100)), (image.Sprite!.Texture.Name, image.LayoutRect.Size));
    }

    [FreshFact]
    public void AnOlderRequestThatEndsFirstLeavesTheNewerOneToFinish()
    {
        EImage image = NewImage(), destroyed = NewImage();

        image.SetSprite("missing");
        image.SetSprite("tall");
        destroyed.SetSprite("tall");
        destroyed.DestroyNow();
        // The fallback belongs to the outdated first request and must not cancel the second. The
        // destroyed image has to ignore its icon when that arrives.
        Load("spriteFail", "tall");

        Assert.Equal(("tall", null), (image.Sprite!.Texture.Name, destroyed.Sprite));
    }

    [FreshFact]
    public void NamesAreNormalisedAndAMissingIconShowsTheDefault()
    {
        EImage[] images = [NewImage(), NewImage(), NewImage()];

        images[0].SetSprite("shop_big.png");
        images[1].SetSingleSprite("bg_big.png");
        images[2].SetSprite("missing.png");
        // The image request turns the ending "_big" into "_BIG", while the single-sprite request
        // keeps the case; both drop the extension.
        Load("shop_BIG", "bg_big", "spriteFail");

        Assert.Equal(["shop_BIG", "bg_big", "spriteFail"], images.Select(image => image.Sprite!.Texture.Name));
        Assert.Contains("SetSprite missing not found, use default sprite instead.", _host.LogText);
    }

    [FreshFact]
    public void TheSizedFormsFitTheImageToItsIcon()
    {
        Load("wide", "tall");
        (Action<EImage> Request, Vector2 Size)[] cases =
        [
            (image => image.SetSprite("wide", 0, 0, raw: true), new(200, 50)),
            (image => image.SetSprite("wide", 100, 0, raw: true), new(100, 25)),
            (image => image.SetSprite("tall", 100, 40, raw: true), new(10, 40)),
            (image => image.SetSprite("tall", 30, 40, raw: false), new(30, 40)),
            (image => image.SetSprite("tall", isAuto: true), new(25, 100)),
            (image => image.SetSprite("tall", isAuto: false), new(100, 100)),
        ];

        Assert.All(cases, row =>
        {
            var image = NewImage();
            row.Request(image);
            Assert.Equal(row.Size, image.LayoutRect.Size);
        });
    }

    [FreshFact]
    public void AButtonsStatesAreSetOneByOne()
    {
        var image = NewImage();
        var button = image.Object.AddComponent<EButton>();

        // The three names go to the normal, pressed and disabled states. "shop_big" ends as the
        // fallback, so the button does not change the case of the ending as the image does.
        button.SetSprite("wide", "tall", "shop_big");
        button.SetSprite("bg_big", ButtonState.select);
        Load("wide", "tall", "spriteFail", "bg_big");

        var (highlighted, pressed, selected, disabled) = button.Sprites;
        Assert.Equal(
            ["wide", null, "tall", "bg_big", "spriteFail"],
            new[] { image.Sprite, highlighted, pressed, selected, disabled }.Select(sprite => sprite?.Texture.Name));
    }

    private static EImage NewImage() => SceneObject.WithRect("image").AddComponent<EImage>();

    /// <summary>Waits until the icons have loaded, and the requests that were waiting for them have gone on.</summary>
    private void Load(params string[] icons)
    {
        _host.Await(Task.WhenAll(icons.Select(AtlasMgr.GetSpriteAsync)));
        // Finished loads are not enough: the waiting requests need frames in which to go on.
        _host.Step(3);
    }
}
