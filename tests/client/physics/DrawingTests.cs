/*
 * Tests the three ways a scene is drawn for inspection: the world's debug drawing, the mini-map
 * and the annotation markers. Debug drawing goes into a sink that writes each stroke down as text,
 * so results can be compared as strings. The mini-map is really rendered through a test host, and
 * single pixels are compared with the expected blend of colours. The host has to be started before
 * any scene object is made, and a map must be rebuilt and stepped before its picture is taken.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using SkiaSharp;
using Tarquell;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;
using Tarquell.Physics.Dynamics;
using Tarquell.UI;
using static SkarnVale.Tests.Physics.Scenery;

namespace SkarnVale.Tests.Physics;

public class DrawingTests : PhysicsTest
{
    /// <summary>
    /// Bodies are drawn newest first, so the disc precedes the box. The box outline lies 0.11
    /// outside its corners: a skin of 0.01 and the tree's margin of 0.1. The inactive body has no
    /// outline because it has no proxy, and no pair exists because the world was never stepped.
    /// </summary>
    [Theory]
    [InlineData(DebugDrawFlags.e_shapeBit, "disc 9,0 1|solid 0,0 2,0 2,2 0,2")]
    [InlineData(DebugDrawFlags.e_jointBit, "line 1,5 1,1|line 7,4 7,0|line 1,5 7,4")]
    [InlineData(DebugDrawFlags.e_aabbBit, "outline -0.11,-0.11 2.11,-0.11 2.11,2.11 -0.11,2.11")]
    [InlineData(DebugDrawFlags.e_pairBit, "")]
    [InlineData(DebugDrawFlags.e_centerOfMassBit, "frame 9,0|frame 1,1")]
    public void EachFlagDrawsItsOwnThings(DebugDrawFlags flags, string expected)
    {
        var (world, sink) = (NewWorld(), new Sketch());
        var box = world.Add(Static(1, 1), Box(1, 1));
        // The circle sits 2 to the right of the body's origin, so a centre of mass at 9 can be
        // told from a position at 7.
        var inactive = world.Add(Dynamic(7) with { active = false }, new CircleShape(1) { m_p = new Vector2(2, 0) });
        JointTests.Join(world, box, inactive, collide: true);

        sink.SetFlags(flags);
        world.SetDebugDraw(sink);
        world.DrawDebugData();
        Assert.Equal(expected, string.Join('|', sink.Strokes));
    }

    [FreshFact]
    public void TheMiniMapShowsWhatStandsStillMirroredAndScaled()
    {
        var host = TestHost.Start();
        var world = NewWorld();
        world.Add(Static(2, 1.5f), Box(1, 0.5f));
        world.Add(Static(-5, -4) with { type = BodyType.KinematicBody }, Circle(2));
        world.Add(Static(6, -6) with { active = false }, Circle(1));
        world.Add(Static(0, 8), Circle(1)).SetIgnoreDrawDebug(true);
        var tank = world.Add(Dynamic(-8, 6), Circle(1));

        var map = ShowMap(world, viewSize: new Vector2(25, 40));
        map.SetFlags(DebugDrawFlags.e_shapeBit);
        map.SetDrawScale(10);
        using (var picture = Rebuild(host, map))
        {
            // The limits come from the static box alone and include the origin: at scale 10 and
            // mirrored, x from 1 to 3 becomes -30 to -10. The map can move sideways because 30
            // exceeds the view's 25, but not vertically because 20 fits into 40.
            Assert.Equal((-30, 0, 0, 20, true, false), (map.minx, map.maxx, map.miny, map.maxy, map.movex, map.movey));
            // A world point (x, y) appears at (-10x, 10y) from the middle, with y down. The box
            // centred on (2, 1.5) therefore covers -30 to -10 across and 10 to 20 down.
            AssertPainted(picture, PhysicsWorld.STATIC_COLOR, (-28, 12), (-12, 18));
            AssertPainted(picture, PhysicsWorld.KINEMATIC_COLOR, (50, -40), (33, -40), (50, -23));
            AssertPainted(picture, PhysicsWorld.NOACTIVE_COLOR, (-60, -60));
            // These spots would be painted if an axis were not mirrored, if the box were too wide,
            // or if the circle were drawn as a square. The last two belong to the body exempt from
            // drawing and to the tank, which is still awake.
            AssertPainted(picture, Color.Clear, (20, 15), (-20, -15), (-33, 15), (33, -57), (0, 80), (80, 60));
        }

        // A circle left over from the first picture would show through the second as a deeper colour.
        tank.SetAwake(false);
        map.UpdatePos(new Vector2(100, 0));
        using (var picture = Rebuild(host, map))
        {
            Assert.Equal((30, 20), (map.width, map.height));
            AssertPainted(picture, PhysicsWorld.KINEMATIC_COLOR, (150, -40));
            AssertPainted(picture, PhysicsWorld.NOAWAKE_COLOR, (180, 60));
        }

        host.SaveScreenshot("mini-map");
        map.SetFlags(DebugDrawFlags.e_aabbBit);
        Rebuild(host, map).Dispose();
        // Errors from drawing in this mode end up in the host's list and do not reach the caller,
        // so they are counted and taken out there.
        Assert.Equal(4, host.TakeExceptions().Length);
    }

    [FreshFact]
    public void AMarkerDrawsInTheAnnotationPassOnly()
    {
        var host = TestHost.Start();
        var marker = new SceneObject("Spawn").AddComponent<Marker>();
        host.Draw().Dispose();
        // An ordinary frame must not call the marker, while each annotation pass below calls it
        // once.
        Assert.Equal(0, marker.Drawings);

        Scenes.Annotate();
        Scenes.Annotate();
        Assert.Equal(2, marker.Drawings);
    }

    private static MiniMapDraw ShowMap(PhysicsWorld world, Vector2 viewSize)
    {
        var canvas = SceneObject.WithRect("Canvas").AddComponent<Canvas>();
        var view = (LayoutRect)SceneObject.WithRect("View", canvas.Transform).Transform;
        var image = SceneObject.WithRect("Map", view).AddComponent<SVGImage>();
        view.SizeDelta = viewSize;
        ((LayoutRect)image.Transform).SizeDelta = image.painterSize;
        return new MiniMapDraw(world, image);
    }

    /// <summary>
    /// The map's new shapes need some frames to reach the screen. The caller owns the returned
    /// bitmap and has to dispose it.
    /// </summary>
    private static SKBitmap Rebuild(TestHost host, MiniMapDraw map)
    {
        map.Rebuild();
        host.Step(3);
        return host.Draw();
    }

    /// <summary>The spots are in pixels from the middle of the screen, with y down.</summary>
    private static void AssertPainted(SKBitmap picture, Color color, params (int X, int Y)[] spots) => Assert.All(spots, spot =>
    {
        static Vector3 Channels(SKColor pixel) => new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255;

        // The top left pixel stands for the background, so nothing may be drawn there. The colour
        // is blended over it by its alpha, and a clear colour thus expects the bare background.
        var expected = Vector3.Lerp(Channels(picture.GetPixel(0, 0)), new Vector3(color.R, color.G, color.B), color.A);
        var actual = Channels(picture.GetPixel(picture.Width / 2 + spot.X, picture.Height / 2 + spot.Y));
        // The tolerance of 0.02 is about five of the 255 levels, enough for rounding in the blend.
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected}, got {actual}.");
    });

    private sealed class Marker : BasePoint
    {
        public int Drawings { get; private set; }

        public override void DrawPoint() => Drawings++;
    }

    private sealed class Sketch : DebugDraw
    {
        public List<string> Strokes { get; } = [];

        /// <summary>
        /// Only the first vertexCount entries belong to the polygon, so the rest of the array is
        /// cut off.
        /// </summary>
        public override void DrawPolygon(ref Vector2[] vertices, int vertexCount, ref Color color) =>
            Note("outline", vertices[..vertexCount]);

        public override void DrawSolidPolygon(ref Vector2[] vertices, int vertexCount, ref Color color) =>
            Note("solid", vertices[..vertexCount]);

        public override void DrawCircle(ref Vector2 center, float radius, ref Color color) => Note("ring", center);

        public override void DrawSolidCircle(ref Vector2 center, float radius, ref Vector2 axis, ref Color color) =>
            Strokes.Add($"disc {Text(center)} {radius}");

        public override void DrawSegment(ref Vector2 p1, ref Vector2 p2, ref Color color) => Note("line", p1, p2);

        public override void DrawTransform(ref Transform2D xf) => Note("frame", xf.p);

        /// <summary>
        /// The invariant culture keeps the decimal point the same on every machine, since the
        /// expected strings contain one.
        /// </summary>
        private static string Text(Vector2 point) => FormattableString.Invariant($"{point.X:0.##},{point.Y:0.##}");

        private void Note(string kind, params Vector2[] points) => Strokes.Add($"{kind} {string.Join(' ', points.Select(Text))}");
    }
}
