/*
 * Drives an ESlider and an EScrollRect with simulated drags and direct calls. The slider test
 * collects the calls its handlers receive. The scroll tests compare the content's anchored
 * position, which is negative in x when scrolled right and positive in y when scrolled down. The
 * list is 400 by 300 over a content of 1000 by 1000, so the position runs from 0 to -600 across
 * and from 0 to 700 down.
 */
using System.Numerics;
using SkarnVale.Engine;
using Tarquell.UI;

namespace SkarnVale.Tests.Widgets;

public sealed class SliderAndScrollTests
{
    /// <summary>
    /// Anchored and pivoted at the top left, an item's position is its distance from the content's
    /// corner.
    /// </summary>
    private const string Corner = """ "anchor": [0, 1], "pivot": [0, 1] """;

    private const string List = $$"""
        { "name": "list", "rect": { "sizeDelta": [400, 300] },
          "components": [{ "type": "EImage" }, { "type": "EScrollRect", "content": "content" }], "children": [
            { "name": "content", "rect": { {{Corner}}, "sizeDelta": [1000, 1000] }, "children": [
              { "name": "first", "rect": { {{Corner}} } },
              { "name": "middle", "rect": { {{Corner}}, "anchoredPosition": [450, -400] } },
              { "name": "last", "rect": { {{Corner}}, "anchoredPosition": [900, -900] } }] }] }
        """;

    private readonly TestHost _host = TestHost.Start();

    [FreshFact]
    public void ASliderTellsItsLastValueOnceWhenLetGo()
    {
        var slider = _host.Show("""
            { "name": "volume", "rect": { "sizeDelta": [200, 40] }, "components": [{ "type": "EImage" }, { "type": "ESlider" }] }
            """).At<ESlider>();
        List<string> calls = [];
        slider.AddClickEvent(value => calls.Add($"{value * 100:0}"));
        slider.AddReleaseEvent(_ => calls.Add("replaced"));
        // A second release handler takes the place of the first, so "replaced" must not appear
        // among the calls.
        slider.AddReleaseEvent(value => calls.Add($"released at {value * 100:0}"));

        // The slider is 200 wide, so the press at -50 gives 25 percent, and the two steps of 50
        // give 50 and 75.
        _host.Drag(slider.ScreenCenter(dx: -50), new Vector2(100, 0), steps: 2);
        // The value 7 is cut to 1 and reported to the click handler, but without a drag there is
        // no release to report.
        slider.SetValue(7);

        Assert.Equal(["25", "50", "75", "released at 75", "100"], calls);
    }

    [FreshFact]
    public void JumpsStayWithinTheContent()
    {
        var list = _host.Show(List).At<EScrollRect>();
        LayoutRect Item(string name) => list.Object.At<LayoutRect>("content/" + name);
        (Action Jump, Vector2 Position)[] jumps =
        [
            (() => list.ScrollToIndexAsFirst(100, 9, 10, 0), new(-600, 0)),
            (() => list.ScrollToIndexAsFirst(100, 2, 10, 5), new(-225, 0)),
            (() => list.ScrollToIndexAsFirst(100, -1, 10, 0), new(0, 0)),
            (() => list.SetItemToViewLeft(Item("first"), 20), new(20, 0)),
            (() => list.SetItemToViewLeft(Item("middle"), 20), new(-430, 0)),
            (() => list.SetItemToViewCenter(Item("middle"), ScrollToMiddelType.Horizontal), new(-300, 0)),
            (() => list.SetItemToViewCenter(Item("middle"), ScrollToMiddelType.Vertical), new(-300, 300)),
            (() => list.SetItemToViewCenter(Item("last"), ScrollToMiddelType.Vertical), new(-300, 700)),
            (() => list.SetItemToViewCenter(Item("first"), ScrollToMiddelType.Vertical), new(-300, 0)),
        ];

        // The rows build on each other: a vertical jump leaves the -300 from the horizontal one in
        // place. To centre "middle", whose centre is at 450 + 50 = 500, the content moves by 500 -
        // 200 = 300. For "last" the same sum gives 800 downwards, which is cut to 700. Index 9
        // would need 900 and is cut to 600.
        Assert.All(jumps, row =>
        {
            row.Jump();
            _host.Step();
            Assert.Equal(row.Position, list.Content!.AnchoredPosition);
        });

        // A content narrower than the list has no room to scroll, so the jump must end at 0 and
        // not at a positive position.
        list.Content!.Size = new Vector2(250);
        list.ScrollToIndexAsFirst(100, 1, 10, 0);
        Assert.Equal(0, list.Content.AnchoredPosition.X);
    }

    [FreshFact]
    public void AFlungListCanBeResetAndEmptied()
    {
        var list = _host.Show(List).At<EScrollRect>();

        // The finger stays down after the drag, so that DragHappened can be read before and after
        // the release.
        _host.Drag(list.ScreenCenter(), new Vector2(-120, 0), release: false);
        Assert.True(list.DragHappened);
        _host.Release();
        Assert.False(list.DragHappened);

        list.ResetPositionAndVelocity();
        list.ClearScrollRectContent();
        // If the reset left any speed from the fling, these steps would carry the content away
        // from zero.
        _host.Step(5);
        Assert.Equal((Vector2.Zero, 0), (list.Content!.AnchoredPosition, list.Content.ChildCount));
    }
}
