using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>
/// A ribbon along the way that its object has lately come, thinning and fading with age on game time. Main thread only.
/// </summary>
public sealed class Trail : Graphic
{
    private static readonly SKPaint s_paint =
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, BlendMode = SKBlendMode.Src };

    private readonly List<(Vector3 World, double Time)> _points = [];

    public Trail() => RaycastTarget = false;

    /// <summary>Seconds for which a place stays on the trail.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>The width at the object.</summary>
    public float Width { get; set; } = 10;

    public void Clear() => _points.Clear();

    protected override void OnLateUpdate()
    {
        int expired = 0;
        while (expired < _points.Count && Clock.GameTime - _points[expired].Time >= Lifetime)
            expired++;
        _points.RemoveRange(0, expired);

        if (_points.Count == 0 || _points[^1].World != Transform.Position)
            _points.Add((Transform.Position, Clock.GameTime));
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (_points.Count < 2 || !Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return;

        // The pieces replace each other on a layer of their own, or their overlapping ends would show as beads.
        canvas.SaveLayer(BoundsIn(toLocal), null);
        for (int i = 1; i < _points.Count; i++)
        {
            float youth = 1 - (float)(Clock.GameTime - _points[i].Time) / Lifetime;
            s_paint.StrokeWidth = Width * youth;
            s_paint.Color = (DrawColor with { A = DrawColor.A * youth }).ToSkia();
            canvas.DrawLine(PointIn(toLocal, i - 1), PointIn(toLocal, i), s_paint);
        }

        canvas.Restore();
    }

    private SKPoint PointIn(in Matrix4x4 toLocal, int index) =>
        Vector3.Transform(_points[index].World, toLocal).AsVector2().ToSkia();

    private SKRect BoundsIn(in Matrix4x4 toLocal)
    {
        // The newest point is the object's own origin.
        var bounds = SKRect.Empty;
        for (int i = 0; i < _points.Count; i++)
            bounds = SKRect.Union(bounds, SKRect.Create(PointIn(toLocal, i), SKSize.Empty));
        return SKRect.Inflate(bounds, Width, Width);
    }
}
