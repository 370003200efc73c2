/*
 * Checks the positions and sizes that the automatic layout gives to children, first in a row, then
 * in nested columns that fit their height to their content. Scenes come from JSON, a test changes
 * one thing, lets the layout run through Step or RebuildNow, and compares what Boxes returns.
 * Wrapping stands for content whose height depends on its width and counts how often it is
 * measured.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using SkiaSharp;

namespace SkarnVale.Tests.UI;

public class LayoutTests
{
    [FreshFact]
    public void ARowPlacesItsActiveChildrenAndFollowsEveryChange()
    {
        var host = TestHost.Start();
        var row = host.Show("""
            { "name": "row", "rect": { "size": [400, 100], "pivot": [0, 0] },
              "components": [{ "type": "HorizontalLayout", "padding": [10, 20, 30, 0], "spacing": 20, "alignment": [0.5, 0] }],
              "children": [
                { "name": "a", "rect": { "size": [100, 40], "pivot": [1, 0.2] } },
                { "name": "b", "rect": { "size": [60, 80] } }] }
            """);
        var layout = row.At<HorizontalLayout>();
        // Padding leaves 400 - 10 - 30 = 360. The children with their gap take 180, and half of
        // the remaining 180 goes in front: 10 + 90 = 100. The odd pivot of "a" must not shift its
        // box.
        Assert.Equal([new Rect(100, 20, 100, 40), new Rect(220, 20, 60, 80)], Boxes(row));

        row.At<Transform>("b").Object.SetActive(false);
        host.Step();
        Assert.Equal(new Rect(140, 20, 100, 40), Boxes(row)[0]);

        row.At<LayoutRect>("a").Size = new Vector2(200, 40);
        host.Step();
        Assert.Equal(new Rect(90, 20, 200, 40), Boxes(row)[0]);

        row.At<Transform>("b").Object.SetActive(true);
        // Filling shares 360 less the gap of 20: 170 each. RebuildNow applies it without a frame.
        layout.ChildWidth = layout.ChildHeight = ChildSizing.Fill;
        AutoLayout.RebuildNow(layout.LayoutRect);
        Assert.Equal([new Rect(10, 20, 170, 80), new Rect(200, 20, 170, 80)], Boxes(row));
    }

    [FreshFact]
    public void NestedColumnsGrowWithWhatWrapsInsideThemAndThenRest()
    {
        var host = TestHost.Start();
        var column = host.Show("""
            { "name": "column", "rect": { "size": [220, 0], "pivot": [0, 1] }, "components": [
                { "type": "VerticalLayout", "padding": 10, "spacing": 5, "childWidth": "Fill", "childHeight": "Preferred" },
                { "type": "ContentFitter", "fitHeight": true }],
              "children": [
                { "name": "inner", "rect": {},
                  "components": [{ "type": "VerticalLayout", "childWidth": "Fill", "childHeight": "Preferred" }],
                  "children": [{ "name": "text", "rect": {}, "components": [{ "type": "Wrapping", "area": 8000 }] }] },
                { "name": "fixed", "rect": { "size": [1, 30] } }] }
            """);
        var rect = column.At<LayoutRect>();
        var text = column.At<Wrapping>("inner/text");
        // The text is 220 - 20 = 200 wide, hence 8000 / 200 = 40 high. The column adds up to 10 +
        // 40 + 5 + 30 + 10 = 95.
        Assert.Equal([new Rect(10, -50, 200, 40), new Rect(10, -85, 200, 30)], Boxes(column));
        Assert.Equal(95, rect.Size.Y);

        text.Area = 16000;
        host.Step();
        Assert.Equal(135, rect.Size.Y);

        // At 100 wide the text needs 160, which makes 215 in all.
        rect.Size = rect.Size with { X = 120 };
        host.Step();
        Assert.Equal(215, rect.Size.Y);

        // Frames without a change must not measure again.
        text.Measures = 0;
        host.Step(3);
        Assert.Equal(0, text.Measures);
    }

    /// <summary>
    /// Adding Rect.Min to the position gives the lower left corner whatever the child's pivot,
    /// measured from the parent's pivot.
    /// </summary>
    private static Rect[] Boxes(SceneObject parent) => [.. parent.Transform.Children.ToArray().Cast<LayoutRect>()
        .Select(child => new Rect(Vector2.Round(child.LocalPosition.AsVector2() + child.Rect.Min), child.Size))];

    /// <summary>Like a text, it is higher the narrower it is.</summary>
    private sealed class Wrapping : Graphic
    {
        public int Measures { get; set; }

        public float Area
        {
            get;
            set
            {
                field = value;
                // Without this call the layout would keep the height it worked out from the old
                // area.
                InvalidateLayout();
            }
        }

        public override float? PreferredSize(Axis axis)
        {
            Measures++;
            // The height is read from the current width, so widths must be settled first. Null
            // leaves the width without a preference.
            return axis == Axis.Vertical ? Area / LayoutRect.Size.X : null;
        }

        protected override void Draw(SKCanvas canvas)
        {
        }
    }
}
