using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>Shows a whole texture tinted by its colour or, without a texture, the plain colour. Main thread only.</summary>
public class RawImage : Graphic
{
    private PictureBrush? _brush;

    public Texture? Texture { get; set; }

    protected override void Draw(SKCanvas canvas)
    {
        var picture = Texture?.Image;
        var bounds = DrawBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0 || (Texture != null && picture == null))
            return;

        _brush ??= new PictureBrush();
        if (Material is { Shader.IsDestroyed: false } material)
            _brush.Shade(canvas, material, picture, new Rect(0, 0, 1, 1), bounds, DrawColor);
        else if (picture == null)
            _brush.Fill(canvas, bounds, DrawColor);
        else
            _brush.Stretch(canvas, picture, bounds, DrawColor);
    }

    protected override void OnDestroy() => _brush?.Dispose();
}
