/*
 * Checks the scene helpers against a running test host: name lookup and path building, click
 * events, world-to-canvas conversion, and adopting and laying out children. Most tests describe a
 * small tree in JSON, let the host show it, call a helper and then read the tree, the recorded
 * calls or the log. The host is started for each test instance before the test body runs, and
 * clicks and frames go through it.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Core;

public sealed class SceneUtilityTests
{
    private readonly TestHost _host = TestHost.Start();

    [FreshFact]
    public void LookupsPreferAChildAndThenSearchEachBranchToItsEnd()
    {
        var top = _host.Show("""
            { "name": "top", "children": [
              { "name": "a", "children": [{ "name": "near" }, { "name": "mid", "children": [{ "name": "leaf" }] }] },
              { "name": "b", "children": [{ "name": "leaf" }, { "name": "only" }] },
              { "name": "near" }] }
            """).Transform;
        string path = "";
        // The path is relative to the given ancestor and leaves its name out, whereas
        // BuildObjectPath goes up to UIRoot. The leaf under "a" wins over the one under "b"
        // because the first branch is searched to its end, even though its leaf lies deeper.
        top.FindInChild("leaf")!.GetHierarchyName(top, ref path);

        Assert.Equal("a/mid/leaf", path);
        Assert.Equal("UIRoot/top/b/only", Utils.BuildObjectPath(top.FindInChild("only")!.Object));
        Assert.Same(top, top.FindInChild("near")!.Parent);
        Assert.Null(top.FindComponent<Transform>("leaf"));
        Assert.Null(top.GetButton("a/mid"));
        // A missing node throws, while a node that exists without the wanted component, such as
        // "a/mid" above, gives null.
        Assert.Throws<KXException>(() => top.GetText("absent"));
    }

    [FreshFact]
    public void RemovingAnEventEmptiesTheLastEntryOfItsType()
    {
        var panel = _host.Show("""{ "name": "panel", "rect": {}, "components": [{ "type": "EImage" }] }""");
        List<string> calls = [];
        Action<PointerEvent> first = _ => calls.Add("first");
        panel.AddClickEvent(first);
        panel.AddClickEvent(_ => calls.Add("second"));
        panel.AddEvent(PointerEventType.Down, _ => calls.Add("down"));

        _host.Click(panel);
        // Removal goes by event type and not by the delegate passed: asking for "first" takes out
        // "second", the last click entry. The Down entry was added later still but is of another
        // type, so it stays.
        panel.RemoveClickEvent(first);
        _host.Click(panel);

        Assert.Equal(["down", "first", "second", "down", "first"], calls);
    }

    [FreshFact]
    public void APlainClickEventNeedsAButton()
    {
        var panel = _host.Show("""{ "name": "panel", "rect": {}, "components": [{ "type": "EImage" }] }""");
        int clicks = 0;
        Action count = () => clicks++;

        // A null object and an object without a Button are each logged and skipped, so the only
        // handler is the one added after AddComponent, and the click after its removal counts
        // nothing.
        ExtensionUtil.AddClickEvent(null, count);
        panel.AddClickEvent(count);
        panel.AddComponent<Button>();
        panel.AddClickEvent(count);
        _host.Click(panel);
        panel.RemoveClickEvent(count);
        _host.Click(panel);

        Assert.Equal(1, clicks);
        Assert.Equal(
            ["not found !!!!!!!!!!!!", "panelnot found component button!!!!!!!!!!!!"],
            _host.Messages(LogKind.Error).Select(line => line.Split("]: ")[1].Split('\n')[0]));
    }

    [FreshFact]
    public void AWorldPointIsPlacedOnAScaledCanvas()
    {
        Screen.Resize(new Vector2Int(2272, 1280));
        var canvas = _host.CreateCanvas();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.Orthographic, camera.ViewHeight) = (true, 64);
        _host.Step();

        var point = Utils.WorldToUIPosition(canvas, camera, null, new Vector3(10, -5, 7));

        // A view 64 units high on 1280 pixels gives 20 pixels a unit, so (10, -5) lies (200, -100)
        // pixels from the centre. The expected (100, -50) is half of that, which means a canvas
        // scale of 2; the depth of 7 passes through.
        Assert.InRange(Vector3.Distance(new Vector3(100, -50, 7), point), 0, 0.01f);
    }

    [FreshFact]
    public void AnAdoptedChildIsResetAndCanBeLaidOutAtOnce()
    {
        var row = _host.Show("""
            { "name": "row", "rect": {}, "components": [{ "type": "HorizontalLayout" }],
              "children": [{ "name": "a", "rect": {} }] }
            """).Transform;
        var child = SceneObject.WithRect("b").Transform;
        (child.LocalPosition, child.LocalScale) = (new Vector3(5), new Vector3(2));

        Utils.AddParent(row, child);
        // The row lays out horizontally, so a vertical pass must leave the child where AddParent
        // put it, at zero.
        Utils.LayoutImmediate(row, horizon: false);
        Assert.Equal((Vector3.Zero, Vector3.One), (child.LocalPosition, child.LocalScale));

        Utils.LayoutImmediate(row, horizon: true);
        Assert.Equal(100, child.LocalPosition.X);
    }
}
