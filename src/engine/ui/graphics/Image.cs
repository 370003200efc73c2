using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>Shows a sprite tinted by its colour or, without a sprite, the plain colour. Main thread only.</summary>
public class Image : Graphic
{
    private PictureBrush? _brush;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    /// <summary>Whether the sprite's border keeps its size while the middle stretches.</summary>
    public bool Sliced { get; set; }

    /// <summary>Units to a pixel of a sliced border: 0.5 suits a sprite made at twice the canvas's resolution.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The sprite on the screen: that of a control's state, else its own.</summary>
    public Sprite? ShownSprite => StateSprite ?? Sprite;

    internal Sprite? StateSprite { get; set; }

    /// <summary>Makes its rectangle as large as the sprite, a unit to a pixel.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
            return;

        LayoutRect.AnchorMax = LayoutRect.AnchorMin;
        LayoutRect.SizeDelta = Sprite.Rect.Size;
    }

    public override float? PreferredSize(Axis axis) => Sliced ? null : Sprite?.Rect.Size[(int)axis];

    protected override void Draw(SKCanvas canvas)
    {
        var sprite = ShownSprite;
        var picture = sprite?.Picture;
        var bounds = DrawBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0 || (sprite != null && picture == null))
            return;

        _brush ??= new PictureBrush();
        if (Material is { Shader.IsDestroyed: false } material)
            _brush.Shade(canvas, material, sprite?.Texture.Image, sprite?.UvRect ?? new Rect(0, 0, 1, 1), bounds, DrawColor);
        else if (picture == null)
            _brush.Fill(canvas, bounds, DrawColor);
        else if (Sliced)
            _brush.Slice(canvas, picture, sprite!.Border, BorderScale, bounds, DrawColor);
        else
            _brush.Stretch(canvas, picture, bounds, DrawColor);
    }

    protected override void OnDestroy() => _brush?.Dispose();
}
