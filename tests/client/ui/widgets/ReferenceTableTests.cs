/*
 * Looks up components and assets in the reference tables of a shop that starts inactive. A lookup
 * by index works at once, while a lookup by key needs the table's Awake, which runs when the shop
 * is activated. Both tests therefore look at or edit the tables first and call SetActive
 * afterwards.
 */
using SkarnVale.Engine;
using Tarquell.UI;

namespace SkarnVale.Tests.Widgets;

public sealed class ReferenceTableTests
{
    private const string Shop = """
        { "name": "shop", "active": false, "rect": {}, "components": [
            { "type": "UIButtonObjRef", "m_Objects": [{ "key": "close", "obj": "a" }, { "key": "close", "obj": "b" }] },
            { "type": "UISpriteRef", "m_Objects": [{ "key": "coin", "obj": "gold" }] },
            { "type": "UISceneObjRef" }, { "type": "UIAtlasRef" }],
          "children": [
            { "name": "a", "rect": {}, "components": [{ "type": "EButton" }] },
            { "name": "b", "rect": {}, "components": [{ "type": "EButton" }] }] }
        """;

    private readonly TestHost _host = TestHost.Start();

    [FreshFact]
    public void LookupsGiveNullInsteadOfThrowingAndOnlyThoseByKeyComplain()
    {
        var shop = _host.Show(Shop, new TestIcons());
        var buttons = shop.At<UIButtonObjRef>();
        // Before activation the key gives null and logs an error, but index 1 already finds its
        // entry; indexes outside the table give null silently.
        Assert.Equal((null, "b", null, null), (buttons["close"], buttons[1]?.Name, buttons[-1], buttons[2]));

        shop.SetActive(true);
        // Two entries share the key "close"; the first one keeps it, and the second causes an
        // error in the log.
        Assert.Equal(("a", "gold"), (buttons["close"]!.Name, shop.At<UISpriteRef>()["coin"]!.Name));
        Assert.False(buttons.TryGet("open", out _));
        Assert.Null(shop.At<UISceneObjRef>()["any"]);
        Assert.Null(shop.At<UIAtlasRef>()["any"]);

        // The errors are compared in the order they arose, so a complaint from TryGet or from an
        // index would show up as an extra line. The Select cuts off the prefix and any further
        // lines of each message.
        Assert.Equal(
            [
                "EButton name = shop not exe Awake Function",
                "EButton name = shop, An element with Key = close already exists.",
                "SceneObject name = shop, not find object with key:any",
                "SpriteAtlas name = shop not exe Awake Function",
            ],
            _host.Messages(LogKind.Error).Select(line => line.Split("]: ")[1].Split('\n')[0]));
    }

    [FreshFact]
    public void AnEditedTableGrowsAndKeepsItsEntries()
    {
        var shop = _host.Show(Shop, new TestIcons());
        var (buttons, objects) = (shop.At<UIButtonObjRef>(), shop.At<UISceneObjRef>());

        // The table has two entries, so index 3 stretches it to four and leaves index 2 unfilled.
        // No key is passed; the object's name serves as the key.
        buttons.AddComponent(shop.At<Transform>("b"), 3);
        objects.AddComponent(shop.At<Transform>("a"), 0);
        shop.SetActive(true);

        Assert.Equal((4, "a", "b", "a"), (buttons.Count, buttons[0]!.Name, buttons["b"]!.Name, objects["a"]!.Name));
    }
}
