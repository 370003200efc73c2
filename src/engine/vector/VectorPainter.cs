using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>
/// Draws paths in pixels from its element's upper-left corner, with y pointing down. It is valid only during the callback that
/// receives it. Main thread only.
/// </summary>
public sealed class VectorPainter
{
    private readonly List<(Vector2 Point, PathStep Step)> _path = [];
    private SKCanvas? _canvas;

    private VectorPainter(SKCanvas canvas) => _canvas = canvas;

    private enum PathStep
    {
        Move,
        Line,
        Close,
    }

    public Color StrokeColor { get; set; } = Color.Black;

    public Color FillColor { get; set; } = Color.Black;

    public float LineWidth { get; set; } = 1;

    /// <summary>Forgets the path so far.</summary>
    public void BeginPath() => _path.Clear();

    public void MoveTo(Vector2 point) => _path.Add((point, PathStep.Move));

    public void LineTo(Vector2 point) => _path.Add((point, _path.Count == 0 ? PathStep.Move : PathStep.Line));

    public void ClosePath() => _path.Add((default, PathStep.Close));

    /// <summary>By the non-zero rule: whatever the path winds around is inside.</summary>
    public void Fill() => Draw(SKPaintStyle.Fill, FillColor);

    public void Stroke()
    {
        if (LineWidth > 0)
            Draw(SKPaintStyle.Stroke, StrokeColor);
    }

    /// <summary>Keeps what the callback paints. If it throws, that is logged and what it painted until then is kept.</summary>
    internal static SKPicture Record(Action<VectorPainter> paint)
    {
        const float Far = 1e6f;

        using var recorder = new SKPictureRecorder();
        var painter = new VectorPainter(recorder.BeginRecording(new SKRect(-Far, -Far, Far, Far)));
        try
        {
            paint(painter);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }

        painter._canvas = null;
        return recorder.EndRecording();
    }

    private void Draw(SKPaintStyle style, Color color)
    {
        var canvas = _canvas ?? throw new InvalidOperationException("A painter can draw only during its repaint.");
        using var path = BuildPath();
        using var paint = new SKPaint { IsAntialias = true, Style = style, StrokeWidth = LineWidth, Color = color.ToSkia() };
        canvas.DrawPath(path, paint);
    }

    private SKPath BuildPath()
    {
        using var builder = new SKPathBuilder();
        foreach (var (point, step) in _path)
        {
            switch (step)
            {
                case PathStep.Move: builder.MoveTo(point.X, point.Y); break;
                case PathStep.Line: builder.LineTo(point.X, point.Y); break;
                case PathStep.Close: builder.Close(); break;
            }
        }

        return builder.Detach();
    }
}
