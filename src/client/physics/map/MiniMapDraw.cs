using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell.Physics.Common;
using Tarquell.Physics.Dynamics;
using Tarquell.UI;

namespace Tarquell;

/// <summary>
/// Paints the bodies of a world that stand still into a vector image. Set the flags to <see cref="DebugDrawFlags.e_shapeBit"/>,
/// and call <see cref="Rebuild"/> whenever the terrain changes. The world's origin is the middle of the image, its x runs to the
/// left and its y down. Main thread only.
/// </summary>
public class MiniMapDraw : DebugDraw
{
    /// <summary>The size of the rectangle that the image is seen through.</summary>
    public readonly Vector2 viewSize;

    /// <summary>Whether the map is wider than the view, and so has to scroll.</summary>
    public bool movex;

    /// <summary>Whether the map is taller than the view.</summary>
    public bool movey;

    private const float LineWidth = 1;

    private readonly PhysicsWorld world;
    private readonly SVGImage svgImage;
    private readonly VectorElement root = new();
    private readonly LayoutRect miniTr;
    private VectorPainter? painter2D;
    private float m_drawScale = 1;
    private float _minx, _miny, _maxx, _maxy;

    /// <summary>Takes over the world's debug drawing and the image, which must lie in a rectangle under another.</summary>
    public MiniMapDraw(PhysicsWorld world, SVGImage svgImage)
    {
        this.world = world;
        world.SetDebugDraw(this);

        this.svgImage = svgImage;
        miniTr = (LayoutRect)svgImage.Transform;
        viewSize = ((LayoutRect)miniTr.Parent!).SizeDelta;
        svgImage.onSvgDraw = Paint;
        svgImage.Enabled = true;
        svgImage.drawingElement.Add(root);
    }

    /// <summary>The extent of the painted polygons and the origin, in pixels from the middle of the image.</summary>
    public float minx => _minx;

    public float miny => _miny;

    public float maxx => _maxx;

    public float maxy => _maxy;

    public float width => _maxx - _minx;

    public float height => _maxy - _miny;

    /// <summary>Pixels per world unit, from the next <see cref="Rebuild"/> on.</summary>
    public void SetDrawScale(float drawScale) => m_drawScale = drawScale;

    /// <summary>Has the map painted anew at the end of this frame; until then its extent is empty.</summary>
    public void Rebuild()
    {
        Forget();
        svgImage.SvgRebuild();
    }

    /// <summary>Moves the image within the view.</summary>
    public void UpdatePos(Vector2 pos) => miniTr.AnchoredPosition = pos;

    public override void DrawSolidPolygon(ref Vector2[] vertices, int vertexCount, ref Color color)
    {
        var painter = painter2D ?? throw new InvalidOperationException("The map is painted through Rebuild only.");
        painter.StrokeColor = painter.FillColor = color;
        painter.BeginPath();
        painter.MoveTo(Mirror(vertices[0]) * m_drawScale);
        foreach (var vertex in vertices.AsSpan(0, vertexCount))
        {
            WidenExtent(Mirror(vertex));
            painter.LineTo(Mirror(vertex) * m_drawScale);
        }

        painter.ClosePath();
        painter.Fill();
        painter.Stroke();
    }

    public override void DrawSolidCircle(ref Vector2 center, float radius, ref Vector2 axis, ref Color color)
    {
        var middle = Mirror(center) * m_drawScale;
        float scaledRadius = radius * m_drawScale;
        var style = new ElementStyle
        {
            Left = middle.X - scaledRadius,
            Top = middle.Y - scaledRadius,
            Width = 2 * scaledRadius,
            Height = 2 * scaledRadius,
            CornerRadiusPercent = 50,
            BackgroundColor = color,
            BorderWidth = LineWidth,
            BorderColor = color,
        };
        root.Add(new VectorElement { Style = style });
    }

    public override void DrawPolygon(ref Vector2[] vertices, int vertexCount, ref Color color) => ReportUnsupported();

    public override void DrawCircle(ref Vector2 center, float radius, ref Color color) => ReportUnsupported();

    public override void DrawSegment(ref Vector2 p1, ref Vector2 p2, ref Color color) => ReportUnsupported();

    public override void DrawTransform(ref Transform2D xf) => ReportUnsupported();

    private static Vector2 Mirror(Vector2 worldPoint) => new(-worldPoint.X, worldPoint.Y);

    private static void ReportUnsupported() => EDebug.LogException(new NotImplementedException());

    private void Paint(VectorPainter painter)
    {
        // The image may repaint without a Rebuild, which must neither stack the circles nor scale the extent twice.
        Forget();
        painter2D = painter;
        painter.LineWidth = LineWidth;
        world.DrawDebugData();

        (_minx, _miny, _maxx, _maxy) = (_minx * m_drawScale, _miny * m_drawScale, _maxx * m_drawScale, _maxy * m_drawScale);
        movex = viewSize.X < width;
        movey = viewSize.Y < height;
    }

    private void Forget()
    {
        _minx = _miny = _maxx = _maxy = 0;
        root.Clear();
    }

    private void WidenExtent(Vector2 point)
    {
        (_minx, _maxx) = (PhysicsMath.Min(point.X, _minx), PhysicsMath.Max(point.X, _maxx));
        (_miny, _maxy) = (PhysicsMath.Min(point.Y, _miny), PhysicsMath.Max(point.Y, _maxy));
    }
}
