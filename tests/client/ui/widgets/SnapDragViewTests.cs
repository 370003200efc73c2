/*
 * Drags and moves a SnapDragView and checks on which element it comes to rest. A move sets a
 * target, and the content approaches it over the following frames, so the tests step the host
 * before they read the position. The selectHandler reports the element chosen after a drag.
 */
using System.Numerics;
using Tarquell.UI;

namespace SkarnVale.Tests.Widgets;

public sealed class SnapDragViewTests
{
    private readonly TestHost _host = TestHost.Start();
    private readonly SnapDragView _view;

    // In a frame 600 wide, the content x that centres element k is 192 - 298 k.
    public SnapDragViewTests() => _view = _host.Show("""
        { "name": "frame", "rect": { "sizeDelta": [600, 200] }, "children": [
          { "name": "view", "rect": { "fill": 0 },
            "components": [{ "type": "EImage" }, { "type": "SnapDragView", "content": "content" }],
            "children": [{ "name": "content", "rect": { "anchor": [0, 0.5], "pivot": [0, 0.5], "sizeDelta": [816, 200] } }] }] }
        """).At<SnapDragView>("view");

    [FreshFact]
    public void ADragCoastsOnlyWhileMovingAndEndsOnAnElement()
    {
        // Element 1 is chosen from 190 to the left of the start; a last step of 10 coasts 52 further.
        (int Distance, int RestingFrames, int Index, float X)[] drags =
        [
            (-130, 0, 0, 192),
            (-140, 0, 1, -106),
            (-180, 5, 0, 192),
            (-200, 5, 1, -106),
            (250, 0, 0, 192),
        ];

        // After 130 the coasting of 52 gives 182, short of 190, while 140 gives 192 and reaches
        // element 1. With five resting frames there is no coasting, so 180 falls short and 200 is
        // enough.
        Assert.All(drags, drag =>
        {
            List<int> chosen = [];
            _view.selectHandler = chosen.Add;
            // The index is cut to 0 and the jump is immediate, so each drag starts from 192. The
            // jump itself must not reach the handler.
            _view.MoveToIndex(-3, true);

            // Each step is 10 long, whatever the distance, so the speed at the release is the same
            // in all rows.
            _host.Drag(_view.ScreenCenter(), new Vector2(drag.Distance, 0), steps: Math.Abs(drag.Distance) / 10, release: false);
            _host.Step(drag.RestingFrames);
            _host.Release();
            _host.Step(10);

            Assert.Equal((drag.Index, drag.X), (Assert.Single(chosen), _view.content.AnchoredPosition.X));
            Assert.False(_view.isCalculate);
        });
    }

    [FreshFact]
    public void BeyondTheLastElementItApproachesTheEnd()
    {
        _view.SnapPosition(-2000);
        _host.Step();
        // One step leaves about 0.135 of the way, which is e to the power of -2, from 0 to the end
        // at -408.
        Assert.Equal(-408 * (1 - 0.135), _view.content.AnchoredPosition.X, 0.01);

        _host.Step(10);
        Assert.Equal((2, -408), (_view.toIndex, _view.content.AnchoredPosition.X));

        _view.MoveToIndex(1, false);
        // The second move replaces the first, and index 9 is cut to the last element.
        _view.MoveToIndex(9, false);
        _host.Step(10);
        Assert.Equal(-408, _view.content.AnchoredPosition.X);
    }
}
