/*
 * Checks how a BannerView moves through its items by its own timer, under a swipe and after a
 * resize, and that it rests with fewer than two; a last test covers UILifeCallProxy. Show builds
 * up to three solid-coloured items, the host supplies time and gestures, and Edges reads the
 * colours at both ends. Two equal letters mean that one item fills the view, two different ones
 * that it is between items.
 */
using System.Numerics;
using SkarnVale.Engine;
using Tarquell.UI;

namespace SkarnVale.Tests.Widgets;

public sealed class BannerViewTests
{
    private static readonly string[] s_colors = ["#FF0000", "#00FF00", "#0000FF"];

    private readonly TestHost _host = TestHost.Start();

    [FreshFact]
    public void ItAdvancesByItselfAndWrapsWithoutAGap()
    {
        var banner = Show();
        List<string> seen = [];

        for (int turn = 0; turn < 4; turn++)
        {
            int shown = banner.currIndex;
            _host.StepUntil(() => banner.currIndex != shown, TestHost.FrameLength * 6);
            // The index changes as the slide begins, so five frames later two items are still in
            // view; the 0.4 seconds after that let the slide end.
            _host.Step(5);
            seen.Add(Edges(banner));
            _host.StepFor(0.4);
            seen.Add(Edges(banner));
        }

        Assert.Equal(["RG", "GG", "GB", "BB", "BR", "RR", "RG", "GG"], seen);
        Assert.InRange(Clock.GameTime, 40, 42);
        // Counted from the content's start, the third item's centre belongs at 50 + 2 × 100 = 250,
        // so wrapping must leave it in its ordinary place.
        Assert.Equal(250, banner.Object.At<LayoutRect>("content/2").AnchoredPosition.X);
    }

    [FreshTheory]
    [InlineData("X", 1)]
    [InlineData("X", -1)]
    [InlineData("Y", 1)]
    [InlineData("Y", -1)]
    public void SwipesGoRoundInBothDirections(string axis, int dir)
    {
        var banner = Show(axis, dir);
        var forward = (axis == "X" ? -Vector2.UnitX : -Vector2.UnitY) * dir;
        (float Distance, bool Flick, string WhileHeld, string Settled)[] swipes =
        [
            (-20, true, "BR", "BB"),
            (20, true, "BR", "RR"),
            (30, false, "RG", "RR"),
            (70, true, "RG", "GG"),
            (170, false, "BR", "RR"),
        ];

        // Each swipe starts where the last one settled. The slow 170 from item 1 moves the content
        // to 270, showing blue and then red; 2.7 rounds to 3, which wraps to item 0. A flick of
        // only 20 goes a whole item, while a slow 30 falls back.
        Assert.All(swipes, swipe =>
        {
            _host.Drag(banner.ScreenCenter(), forward * swipe.Distance, release: false);
            string whileHeld = Edges(banner, -forward);
            _host.Release(swipe.Flick ? banner.ScreenCenter() + forward * swipe.Distance * 1.1f : null);
            _host.StepFor(0.5);
            Assert.Equal((swipe.WhileHeld, swipe.Settled), (whileHeld, Edges(banner, -forward)));
            Assert.Equal(forward * 100 * banner.currIndex, banner.content.AnchoredPosition);
        });
    }

    [FreshFact]
    public void ItFollowsTheFingerAfterAResizeAndWaitsWhileHeld()
    {
        var banner = Show();
        Screen.Resize(new Vector2Int(2272, 1280));
        _host.Step(2);

        // On the doubled screen 60 pixels are 30 units of the content. Twelve seconds outlast the
        // ten-second turn, yet a held banner stays put.
        _host.Drag(banner.ScreenCenter(), new Vector2(-60, 0), release: false);
        _host.StepFor(12);
        Assert.Equal(-30, banner.content.AnchoredPosition.X);

        // The release comes while the banner is inactive, so deactivation has to end the drag, or
        // the timer would not resume.
        banner.Object.SetActive(false);
        _host.Release();
        banner.Object.SetActive(true);
        _host.StepFor(11);
        Assert.Equal(-100, banner.content.AnchoredPosition.X);
    }

    [FreshTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void WithoutASecondItemNothingMoves(int items)
    {
        var banner = Show(items: items);

        _host.Drag(banner.ScreenCenter(), new Vector2(-60, 0));
        banner.MoveToIndex(0, () => Assert.Fail("It was there already."));
        _host.StepFor(11);

        Assert.Equal(Vector2.Zero, banner.content.AnchoredPosition);
    }

    [FreshFact]
    public void TheProxyTellsOfTheRootsNewSizeWhileItLives()
    {
        var proxy = _host.CreateCanvas().Object.AddComponent<UILifeCallProxy>();
        _host.Step();
        List<float> widths = [];
        UILifeCallProxy.instance!.dimensionsChange += () => widths.Add(proxy.LayoutRect.Size.X);

        Screen.Resize(new Vector2Int(1400, 640));
        _host.Step(2);
        proxy.DestroyNow();

        Assert.Equal([1400], widths);
        Assert.Null(UILifeCallProxy.instance);
    }

    /// <summary>The colours just inside the view's two ends, the earlier item's end first.</summary>
    private string Edges(BannerView banner, Vector2? along = null)
    {
        var end = (along ?? Vector2.UnitX) * 45;
        return _host.Spell(banner, (-end.X, -end.Y), (end.X, end.Y));
    }

    private BannerView Show(string axis = "X", int dir = 1, int items = 3)
    {
        var children = s_colors.Take(items).Select((color, i) =>
            $$"""{ "name": "{{i}}", "rect": {}, "components": [{ "type": "EImage", "color": "{{color}}" }] }""");
        // Turns dir 1 into anchor 0 and dir -1 into anchor 1, the end from which the items run.
        string start = axis == "X" ? $"[{(1 - dir) / 2}, 0.5]" : $"[0.5, {(1 - dir) / 2}]";
        return _host.Show($$"""
            { "name": "banner", "rect": {}, "components": [
                { "type": "EImage" }, { "type": "BannerView", "content": "content", "scrollType": "{{axis}}", "dir": {{dir}} }],
              "children": [{ "name": "content", "rect": { "anchor": {{start}} }, "children": [{{string.Join(',', children)}}] }] }
            """).At<BannerView>();
    }
}
