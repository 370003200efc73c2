using SkarnVale.Engine.UI;
using SkiaSharp;

namespace SkarnVale.Engine;

/// <summary>Draws one emitter's particles, in its coordinates with y pointing down. Main thread only.</summary>
internal sealed class ParticlePainter(ParticleEmitter emitter) : IDisposable
{
    // Tinting a picture needs a filter for each colour, so a life has this many hues and each keeps its brush.
    private const int Hues = 16;

    private static readonly SKPaint s_dot = new() { IsAntialias = true };

    private readonly PictureBrush?[] _brushes = new PictureBrush?[Hues];

    public void Draw(SKCanvas canvas, Color tint)
    {
        var picture = emitter.Sprite?.Picture;
        foreach (var particle in emitter.Particles)
        {
            float life = Math.Min(particle.Age / emitter.Lifetime, 1);
            float size = float.Lerp(emitter.StartSize, emitter.EndSize, life);
            var area = SKRect.Create(particle.Position.X - size / 2, -particle.Position.Y - size / 2, size, size);
            if (picture == null)
            {
                s_dot.Color = (ColorAt(life) * tint).ToSkia();
                canvas.DrawOval(area, s_dot);
                continue;
            }

            int hue = (int)MathF.Round(life * (Hues - 1));
            var color = ColorAt(hue / (Hues - 1f)) with { A = ColorAt(life).A };
            (_brushes[hue] ??= new PictureBrush()).Stretch(canvas, picture, area, color * tint);
        }
    }

    public void Dispose()
    {
        foreach (var brush in _brushes)
            brush?.Dispose();
    }

    private Color ColorAt(float life) => Color.Lerp(emitter.StartColor, emitter.EndColor, life);
}
