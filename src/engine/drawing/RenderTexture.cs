using SkiaSharp;

namespace SkarnVale.Engine;

/// <summary>A texture that is drawn into. It keeps each picture until the next. Main thread only.</summary>
public sealed class RenderTexture : Texture
{
    private readonly SKSurface _surface;

    public RenderTexture(int width, int height)
        : this(CreateSurface(width, height))
    {
    }

    private RenderTexture(SKSurface surface)
        : base(surface.Snapshot()) => _surface = surface;

    /// <summary>Replaces the picture. The canvas is cleared, and counts pixels from the upper-left corner.</summary>
    public void Redraw(Action<SKCanvas> draw)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);

        // While a snapshot lives, drawing would first copy all of its pixels.
        Image?.Dispose();
        var canvas = _surface.Canvas;
        int saved = canvas.Save();
        try
        {
            canvas.Clear();
            draw(canvas);
        }
        finally
        {
            canvas.RestoreToCount(saved);
            Image = _surface.Snapshot();
        }
    }

    private protected override void Release()
    {
        base.Release();
        _surface.Dispose();
    }

    private static SKSurface CreateSurface(int width, int height) => SKSurface.Create(new SKImageInfo(width, height))
        ?? throw new ArgumentException($"There can be no texture of {width} by {height} pixels.");
}
