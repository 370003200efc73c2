using System.Numerics;
using SkarnVale.Engine;
using SkiaSharp;

namespace SkarnVale.Benchmarks;

/// <summary>Whole frames of a still screen under a resting mouse: against bare Skia, and as the widgets grow tenfold.</summary>
internal sealed class UISuite : Suite
{
    private const int Few = 200;
    private const int Many = 2000;
    private const int Frames = 5;
    private const int Rounds = 41;

    public override IEnumerable<Row> Run()
    {
        var host = TestHost.Start();
        using var picture = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(picture);
        StillScreen none = new(host, 0), few = new(host, Few), many = new(host, Many);

        // Over no widget, so that every one is hit-tested in every frame.
        InputFeed.MoveMouse(Vector2.Zero);
        RequireSamePicture(picture, () => few.RunFrame(canvas), () => few.DrawDirectly(canvas));

        var (frame, direct) = Measure.Against(() => few.RunFrame(canvas), () => few.DrawDirectly(canvas), Frames, Rounds);
        yield return Row.NoAllocation($"still frame of {Few} widgets: allocated", frame);
        yield return new Row($"still frame of {Few} widgets, against bare Skia", frame.Time, direct.Time, Goal.AtMost(1.5));

        // The empty frame is taken off: spread over more widgets, its cost would flatter the larger screen.
        var costs = Measure.Interleaved(
            [() => none.RunFrame(canvas), () => few.RunFrame(canvas), () => many.RunFrame(canvas)], 1, Rounds);
        yield return new Row(
            $"time a widget with {Many}, against with {Few}",
            Quantity.Seconds((costs[2].Seconds - costs[0].Seconds) / Many),
            Quantity.Seconds((costs[1].Seconds - costs[0].Seconds) / Few),
            Goal.AtMost(1.25));

        using var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        var ownWork = Measure.One(() => few.RunFrame(nowhere), calls: 100);
        yield return new Row($"still frame of {Few} widgets, without rasterising", ownWork.Time);
    }

    private static void RequireSamePicture(SKBitmap picture, Action draw, Action drawBaseline)
    {
        draw();
        byte[] drawn = picture.Bytes;
        drawBaseline();
        if (drawn.Zip(picture.Bytes, (a, b) => Math.Abs(a - b)).Max() > 8)
            throw new InvalidOperationException("The baseline does not draw the same picture.");
    }
}
