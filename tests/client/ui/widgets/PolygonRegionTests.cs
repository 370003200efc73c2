/*
 * Checks how EPolygonRegionGroup draws its regions, which of them a click reports, and the mesh
 * helpers beneath. The first two tests show the map and probe it at points measured from its
 * centre. The others call the static Triangulate, AddFilledPolygon and DrawPolygonOutline directly
 * and need no host. Regions are drawn in list order, so the later square covers the L.
 */
using System.Numerics;
using CsCheck;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell.UI;
using static Tarquell.UI.EPolygonRegionGroup;

namespace SkarnVale.Tests.Widgets;

public sealed class PolygonRegionTests
{
    // A clockwise L with its notch at the upper right, and a square that overlaps its foot.
    private const string Map = """
        { "name": "map", "rect": { "sizeDelta": [600, 400] },
          "components": [{ "type": "EPolygonRegionGroup", "lineWidth": 8, "regions": [
          { "id": "L", "fillEnabled": true, "fillColor": "#FF0000",
            "vertices": [[-100, -100], [-100, 100], [0, 100], [0, 0], [0, 0], [100, 0], [100, -100]] },
          { "id": "square", "fillEnabled": true, "fillColor": "#0000FF", "outlineEnabled": false,
            "vertices": [[60, -80], [160, -80], [160, -20], [60, -20]] },
          { "id": "off", "enabled": false, "fillEnabled": true, "vertices": [[20, 20], [90, 20], [50, 90]] },
          { "id": "line", "vertices": [[-250, 0], [-150, 0]] }] }] }
        """;

    [FreshFact]
    public void FillsAndOutlinesAreDrawnInOrderAndLeaveTheNotchEmpty()
    {
        var host = TestHost.Start();
        var map = host.Show(Map).At<EPolygonRegionGroup>();
        (float, float)[] points = [(-50, 50), (30, -50), (30, 40), (80, -50), (-103, 0), (-107, 0), (-200, 0)];
        // The outline is 8 wide and centred on the edge at x = -100, so it ends at -104: -103 is
        // white and -107 is background. The point (30, 40) lies in the notch and also inside the
        // disabled triangle, and the region with two vertices draws nothing at (-200, 0).
        Assert.Equal("RRKBWKK", host.Spell(map, points));

        map.HighlightRegion("L", new Color(0, 1, 0), new Color(1, 0, 0));
        Assert.Equal("GGKBRKK", host.Spell(map, points));

        map.outlineColor = new Color(0, 0, 1);
        // An unknown id must not cause a redraw, or the new outline colour would show before
        // Refresh.
        map.HighlightRegion("unknown", Color.White, Color.White);
        Assert.Equal("GGKBRKK", host.Spell(map, points));
        map.Refresh();
        // Refresh keeps the highlight's fill but takes the outline from the group's colour again.
        Assert.Equal("GGKBBKK", host.Spell(map, points));
    }

    /// <summary>
    /// The points at -100.9 and -98.9 are 0.9 and 1.1 from the L's left edge: the first counts as
    /// on the edge, the second as fill only. This reach is narrower than the drawn line. A region
    /// with two vertices has no fill, so it answers on its edge alone.
    /// </summary>
    [FreshTheory]
    [InlineData(ClickMode.Anywhere, "L square L L - line")]
    [InlineData(ClickMode.OnFillOnly, "L square - L - -")]
    [InlineData(ClickMode.OnEdgeOnly, "- - L - - line")]
    [InlineData(ClickMode.Nothing, "- - - - - -")]
    public void AClickReportsTheUppermostRegionThatTheModeAccepts(ClickMode mode, string expected)
    {
        var host = TestHost.Start();
        var map = host.Show(Map).At<EPolygonRegionGroup>();
        map.clickMode = mode;
        (float X, float Y)[] points = [(-50, 50), (80, -50), (-100.9f, 0), (-98.9f, 0), (50, 40), (-200, 0.5f)];

        string[] clicked = [.. points.Select(point =>
        {
            string id = "-";
            // The handler is replaced for each point, and the id stays "-" when no region is
            // reported.
            map.onRegionClicked = region => id = region.id!;
            host.Click(map.ScreenCenter(point.X, point.Y));
            return id;
        })];

        Assert.Equal(expected, string.Join(' ', clicked));
        // Splitting at the marker gives one piece more than there are markers, hence the 1 taken
        // off.
        Assert.Equal(clicked.Count(id => id != "-"), host.LogText.Split("✅ 点击了区域：").Length - 1);
    }

    [Fact]
    public void TheTrianglesOfAnyStarShapedPolygonAddUpToItsArea() => Gen.Float[20, 600].Array[4, 30].Sample(
        radii =>
        {
            Vector2[] corners = [.. radii.Select((radius, i) =>
                radius * new Vector2(MathF.Cos(MathF.Tau * i / radii.Length), MathF.Sin(MathF.Tau * i / radii.Length)))];
            // Neighbouring corners are at most 90 degrees apart as seen from the origin, so the
            // triangles fanned out from there do not overlap and their sum is the polygon's area.
            double area = corners.Select((corner, i) => TriangleArea(default, corner, corners[(i + 1) % corners.Length])).Sum();

            var triangles = Triangulate(corners).Select(index => corners[index]).Chunk(3);

            // Absolute areas cannot cancel out, so a triangle that overlaps another or leaves the
            // polygon makes the sum too large.
            Assert.Equal(area, triangles.Sum(t => Math.Abs(TriangleArea(t[0], t[1], t[2]))), area * 1e-4);
        },
        iter: 500);

    [Fact]
    public void ASliverIsStillFilledAndACollapsedPolygonIsNot()
    {
        var mesh = new MeshBuilder();

        AddFilledPolygon(mesh, [new(0, 0), new(0.0005f, 0), new(5, 5)], Color.White);
        Assert.Equal(0, mesh.VertexCount);

        // The same mesh is used again: the indices start from 0 because the collapsed polygon left
        // no vertices behind.
        AddFilledPolygon(mesh, [new(0, 0), new(100, 0), new(100, 1), new(0, 1)], Color.White);
        Assert.Equal([3, 0, 1, 1, 2, 3], mesh.Indices);
    }

    [Fact]
    public void AnOutlineBevelsSharpCornersOnly()
    {
        var mesh = new MeshBuilder();

        DrawPolygonOutline(mesh, [new(0, 0), new(5, 0), new(10, 0), new(10, 10), new(0, 10)], 2, Color.White, new Vector2(0.5f));

        // The four square corners take 4 vertices each and the straight joint at (5, 0) takes 2,
        // which makes 18. Five sides of 2 triangles and four corners of 2 more make 18 triangles.
        Assert.Equal((18, 18 * 3), (mesh.VertexCount, mesh.Indices.Count));
        // Vertices 4 and 5 follow the first corner's four. They lie 1 to either side of (5, 0),
        // less the offset of 0.5 on both axes.
        Assert.Equal([new(4.5f, 0.5f), new(4.5f, -1.5f)], mesh.Positions.Skip(4).Take(2));
    }
}
