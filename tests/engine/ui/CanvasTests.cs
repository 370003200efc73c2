/*
 * Checks how canvases scale, stack, stand before a camera and are masked, comparing what is drawn
 * with what the pointer hits. host.Spell returns one letter for the colour at each given offset
 * from a control's centre, with K for black and W for white. Several tests ask for pixels and hits
 * at the same points, so that drawing and hit testing cannot drift apart unnoticed.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace SkarnVale.Tests.UI;

public class CanvasTests
{
    [FreshFact]
    public void TheRootFollowsTheScreenThroughItsScaler()
    {
        var host = TestHost.Start();
        var root = host.CreateCanvas();
        Assert.Equal(new Vector2(1136, 640), root.Size);

        Screen.Resize(new Vector2Int(2400, 1280));
        host.Step();
        // Height decides the scale here: 1280 / 640 = 2, so the width is 2400 / 2 = 1200.
        Assert.Equal(new Vector2(1200, 640), root.Size);
        Assert.Equal(new Vector2(2400, 1280), root.LocalToScreen(root.Rect.Max, null));

        Screen.Resize(new Vector2Int(568, 500));
        root.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0;
        // Now width decides: 568 / 1136 = 0.5, so the height is 500 / 0.5 = 1000. The new setting
        // shows without a step.
        Assert.Equal(new Vector2(1136, 1000), root.Size);
    }

    [FreshFact]
    public void WhatIsDrawnInFrontIsHitFirst()
    {
        var host = TestHost.Start();
        var stack = host.Show("""
            { "name": "stack", "rect": {}, "components": [{ "type": "Image" }], "children": [
              { "name": "R", "rect": {}, "components": [{ "type": "Canvas" }, { "type": "Image", "color": "#FF0000" }] },
              { "name": "G", "rect": {}, "components": [{ "type": "Canvas" }], "children": [
                { "name": "B", "rect": {}, "components": [{ "type": "Canvas" }, { "type": "Image", "color": "#0000FF" }] }] }] }
            """);
        // Compares the hits at the stack's centre, front to back, with the given names, and the
        // pixel there with the colour. The changes below build on one another.
        void Expect(string colour, params string[] hit)
        {
            List<RaycastHit> hits = [];
            EventSystem.Current!.RaycastAll(stack.Transform.ScreenCenter(), hits);
            Assert.Equal(hit, hits.Select(found => found.Object.Name));
            Assert.Equal(colour, host.Spell(stack.Transform, (0, 0)));
        }

        Expect("B", "B", "R", "stack");
        stack.At<Transform>("R").MoveToLast();
        Expect("R", "R", "B", "stack");
        stack.At<Canvas>("G/B").Order = 1;
        Expect("B", "B", "R", "stack");
        stack.At<Canvas>("G").Enabled = false;
        // Switching off G's canvas also takes away B, although B has a canvas and an order of its
        // own.
        Expect("R", "R", "stack");
        stack.At<Image>("R").RaycastTarget = false;
        // R is still drawn in front but lets the pointer through to the stack.
        Expect("R", "stack");
        stack.At<Canvas>("R").Order = -1;
        Expect("W", "stack");
        stack.At<Image>().Enabled = false;
        // With the stack's image gone, R shows again from behind, and nothing is left to hit.
        Expect("R");
    }

    [FreshTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACanvasBeforeACameraLooksAndRespondsAsOneOnTheScreen(bool orthographic)
    {
        var host = TestHost.Start();
        var camera = host.Instantiate("""
            { "name": "camera", "transform": { "localPosition": [3, 4, -20], "angles": [10, 30, 5] },
              "components": [{ "type": "Camera" }] }
            """).At<Camera>();
        camera.Orthographic = orthographic;
        var button = host.Show("""
            { "name": "button", "rect": { "anchor": [1, 1], "anchoredPosition": [-100, -60] },
              "components": [{ "type": "Image", "color": "#FF0000" }, { "type": "Button" }] }
            """).At<Button>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        // From here the canvas stands in the world before a moved and turned camera, yet must look
        // and respond as before.
        button.GetComponentInParent<Canvas>()!.Camera = camera;
        host.Step();

        // The anchor is the screen's upper right corner: 1136 - 100 = 1036 and 640 - 60 = 580. The
        // third number is the depth.
        Assert.Equal(0, Vector3.Distance(new Vector3(1036, 580, 10), camera.WorldToScreen(button.Transform.Position)), 0.01f);
        // The button reaches 50 from its centre, so 48 is on it and 52 just off; the two clicks
        // below use the same margins.
        Assert.Equal("RRKK", host.Spell(button, (48, 48), (-48, -48), (52, 0), (0, -52)));
        host.Click(new Vector2(1036 + 48, 580 + 48));
        host.Click(new Vector2(1036 + 52, 580));
        Assert.Equal(1, clicks);
    }

    [FreshFact]
    public void APerspectiveCameraShrinksWhatIsFarAway()
    {
        TestHost.Start();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 90;

        // At 90 degrees, half the screen's height, 320, covers as many units as the depth: 160
        // pixels a unit at depth 2, 80 at depth 4.
        Assert.Equal(0, Vector3.Distance(new Vector3(568 + 160, 640, 2), camera.WorldToScreen(new Vector3(1, 2, 2))), 0.01f);
        Assert.Equal(0, Vector3.Distance(new Vector3(568 + 80, 480, 4), camera.WorldToScreen(new Vector3(1, 2, 4))), 0.01f);
    }

    [FreshFact]
    public void MasksCutPixelsAndHitsButSpareLaterSiblings()
    {
        var host = TestHost.Start();
        var screen = host.Show("""
            { "name": "screen", "rect": {}, "children": [
              { "name": "outer", "rect": {}, "components": [{ "type": "ClipMask" }], "children": [
                { "name": "inner", "rect": { "anchoredPosition": [0, 50] }, "components": [{ "type": "ClipMask" }], "children": [
                  { "name": "big", "rect": { "size": [500, 500] },
                    "components": [{ "type": "Image", "color": "#FF0000" }] }] }] },
              { "name": "turned", "rect": { "anchoredPosition": [200, 0], "size": [100, 10], "angles": [0, 0, 45] },
                "components": [{ "type": "Image", "color": "#00FF00" }] }] }
            """).Transform;
        (float X, float Y)[] points = [(0, 25), (0, -25), (0, 75), (75, 25), (230, 30), (230, -30)];

        Assert.Equal("RKKKGK", host.Spell(screen, points));
        // The points are taken in order, and the mouse moves to each one before the question is
        // asked.
        Assert.Equal([true, false, false, false, true, false], points.Select(point =>
        {
            host.MoveMouse(screen.ScreenCenter(point.X, point.Y));
            return EventSystem.Current!.IsPointerOverUI(-1);
        }));
    }
}
