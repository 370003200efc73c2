using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>A ribbon along the way that its object has lately come, thinning and fading with age on game time. Main thread only.</summary>
public sealed class Trail : Graphic
{
    private static readonly SKPaint s_paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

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
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return;

        for (int i = 1; i < _points.Count; i++)
        {
            var from = Vector3.Transform(_points[i - 1].World, toLocal);
            var to = Vector3.Transform(_points[i].World, toLocal);
            float youth = 1 - (float)(Clock.GameTime - _points[i].Time) / Lifetime;
            s_paint.StrokeWidth = Width * youth;
            s_paint.Color = (DrawColor with { A = DrawColor.A * youth }).ToSkia();
            canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, s_paint);
        }
    }
}
