/*
 * Paints into an SVGImage through its onSvgDraw handler and its drawingElement, then checks the
 * pixels on the screen. SvgRebuild asks for a painting, and the handler runs in a later step of
 * the host or while a picture is drawn. The first test counts how often the handler runs, and the
 * second adds an element from inside it.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using SkiaSharp;
using Tarquell.UI;

namespace SkarnVale.Tests.Widgets;

public class SVGImageTests
{
    private readonly TestHost _host = TestHost.Start();
    private readonly SVGImage _image;

    // The painter's origin is at (568, 320) on the screen.
    public SVGImageTests() => _image = _host.Show("""
        { "name": "map", "rect": { "sizeDelta": [460, 300] },
          "components": [{ "type": "SVGImage", "rtsize": [460, 300] }, { "type": "VectorDocument" }] }
        """).At<SVGImage>();

    [FreshFact]
    public void EveryRebuildIsPaintedOnceAndReplacesThePicture()
    {
        int paintings = 0;
        // The counter moves the square 50 to the right at each painting, so a leftover of the old
        // picture or a second run of the handler would shift or widen the bounds found below.
        _image.onSvgDraw = painter => PaintSquare(painter, new Vector2(++paintings * 50, 20));

        for (int rebuild = 1; rebuild <= 3; rebuild++)
        {
            // The third rebuild is requested while the object is inactive and must still appear
            // once it is active again.
            _image.Object.SetActive(rebuild != 3);
            _image.SvgRebuild();
            _host.Step(3);
            _image.Object.SetActive(true);

            using var picture = _host.Draw();
            // The path is 30 wide and its line of 2 lies half inside it: red keeps 30 - 2 = 28 and
            // starts 1 further in, while lime reaches 32 and starts 1 further out.
            Assert.Equal(SKRectI.Create(568 + rebuild * 50 + 1, 341, 28, 28), picture.BoundsOf(SKColors.Red));
            Assert.Equal(SKRectI.Create(568 + rebuild * 50 - 1, 339, 32, 32), picture.BoundsOf(SKColors.Lime));
            Assert.False(_image.svgDoc!.Enabled);
        }

        // Kept in a variable, because the image gives null for its texture after it is destroyed.
        // The rebuild requested just before must not paint any more, so the count stays at 3.
        var texture = _image.Texture!;
        _image.SvgRebuild();
        _image.Object.DestroyNow();
        _host.Step(2);
        Assert.Equal((3, true, null), (paintings, texture.IsDestroyed, _image.Texture));
    }

    [FreshFact]
    public void ElementsAddedWhilePaintingShowInTheSamePicture()
    {
        var disc =
            new ElementStyle { Left = -100, Top = -100, Width = 60, Height = 60, CornerRadiusPercent = 50, BorderWidth = 5 };
        _image.onSvgDraw = _ => _image.drawingElement.Add(
            new VectorElement { Style = disc with { BackgroundColor = new(1, 0, 0), BorderColor = new(0, 0, 1) } });
        _image.SvgRebuild();

        using var picture = _host.Draw();
        // The disc's box starts at (468, 220) and is 60 wide, so its centre is (498, 250). The
        // point (470, 250) is 2 inside the left edge and thus on the border of 5; (470, 222) lies
        // in the box's corner, outside the rounding.
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Black],
            [picture.GetPixel(498, 250), picture.GetPixel(470, 250), picture.GetPixel(470, 222)]);

        _host.Step(2);
        Assert.Single(_image.drawingElement.Children);
    }

    private static void PaintSquare(VectorPainter painter, Vector2 corner)
    {
        (painter.FillColor, painter.StrokeColor, painter.LineWidth) = (new Color(1, 0, 0), new Color(0, 1, 0), 2);
        painter.BeginPath();
        painter.MoveTo(corner);
        painter.LineTo(corner + new Vector2(30, 0));
        painter.LineTo(corner + new Vector2(30, 30));
        painter.LineTo(corner + new Vector2(0, 30));
        painter.ClosePath();
        // The fill comes first so that the line covers its outermost unit on every side.
        painter.Fill();
        painter.Stroke();
    }
}
