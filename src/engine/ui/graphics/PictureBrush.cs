/*
 * Paints rectangles and images through a single SKPaint that is reused from frame to frame. Each
 * drawing method first calls Prepare, which compares the wanted tint and shading with those last
 * set and rebuilds only the filter or shader that differs. Slice and Shade leave the canvas's
 * matrix changed, so the caller has to restore it. The owner disposes the brush, and the paint
 * with it.
 */
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>Draws pictures for one graphic, keeping what Skia needs for its colour and material until they change.</summary>
internal sealed class PictureBrush : IDisposable
{
    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint _paint = new() { IsAntialias = true };
    /// <summary>
    /// Null until the first use, so the first Prepare sets the colour whatever it is.
    /// </summary>
    private (Color Color, bool AsFilter)? _tint;
    private Color _filterColor = Color.White;
    /// <summary>
    /// The default, without a material, matches a new paint, which has no shader.
    /// </summary>
    private (Material? Material, int Version, SKImage? Texture) _shading;

    public void Fill(SKCanvas canvas, SKRect bounds, Color color)
    {
        Prepare(color, asFilter: false);
        canvas.DrawRect(bounds, _paint);
    }

    public void Stretch(SKCanvas canvas, SKImage picture, SKRect bounds, Color color)
    {
        Prepare(color, asFilter: true);
        canvas.DrawImage(picture, bounds, s_smooth, _paint);
    }

    /// <summary>Stretches the middle, and draws each pixel of the border <paramref name="borderScale"/> units large.</summary>
    public void Slice(SKCanvas canvas, SKImage picture, Insets border, float borderScale, SKRect bounds, Color color)
    {
        Prepare(color, asFilter: true);
        if (borderScale != 1)
        {
            canvas.Scale(borderScale);
            // Undoes the canvas's scale for the outer rectangle only. At 0.5, bounds 100 wide
            // become 200 and are drawn as 100, while a border of 20 pixels comes out 10 units
            // wide.
            bounds = SKMatrix.CreateScale(1 / borderScale, 1 / borderScale).MapRect(bounds);
        }

        // The stretched part in pixels of the picture: 64 wide with borders of 16 gives 16 to 48.
        var middle = new SKRectI(
            (int)border.Left, (int)border.Top, picture.Width - (int)border.Right, picture.Height - (int)border.Bottom);
        canvas.DrawImageNinePatch(picture, middle, bounds, SKFilterMode.Linear, _paint);
    }

    /// <summary>Runs the material's shader over the bounds, whose texture coordinates are <paramref name="uv"/>.</summary>
    public void Shade(SKCanvas canvas, Material material, SKImage? texture, Rect uv, SKRect bounds, Color color)
    {
        Prepare(color, asFilter: true, material, texture);
        // The last step applies first: the corner (uv.X, uv.Y) moves to the origin, is scaled, and
        // lands at the lower left of the bounds. The negative scale makes v grow upwards although
        // y points down.
        canvas.Translate(bounds.Left, bounds.Bottom);
        canvas.Scale(bounds.Width / uv.Width, -bounds.Height / uv.Height);
        canvas.Translate(-uv.X, -uv.Y);
        canvas.DrawRect(uv.X, uv.Y, uv.Width, uv.Height, _paint);
    }

    public void Dispose() => _paint.Dispose();

    /// <summary>
    /// The matrix takes pixels to texture coordinates with v upwards: the top row lies at v = 1,
    /// the bottom edge at 0. Without a texture the material samples plain white.
    /// </summary>
    private static SKShader Sampler(SKImage? texture) => texture == null
        ? SKShader.CreateColor(SKColors.White)
        : texture.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            s_smooth,
            SKMatrix.CreateScaleTranslation(1f / texture.Width, -1f / texture.Height, 0, 1));

    private void Prepare(Color color, bool asFilter, Material? material = null, SKImage? texture = null)
    {
        if (_tint != (color, asFilter))
            SetTint(color, asFilter);

        // The version is part of the key, so a changed material is bound again. Without a material
        // the shader becomes null, which clears one left by Shade.
        var shading = (material, material?.Version ?? 0, texture);
        if (shading == _shading)
            return;

        // The paint holds its own reference to the native shader, so these wrappers can be
        // disposed on return.
        using var sampler = material == null ? null : Sampler(texture);
        using var shader = material?.Bind(sampler!);
        _paint.Shader = shader;
        _shading = shading;
    }

    private void SetTint(Color color, bool asFilter)
    {
        _tint = (color, asFilter);
        _paint.Color = color.ToSkia();

        // A picture takes only the paint's alpha. A fade therefore needs no filter, and white none at all.
        var filterColor = asFilter ? color with { A = 1 } : Color.White;
        // Plain fills take their colour from the paint and reset the filter to none; a filter left
        // in place would tint them a second time.
        if (filterColor == _filterColor)
            return;

        using var filter = filterColor == Color.White
            ? null
            : SKColorFilter.CreateBlendMode(filterColor.ToSkia(), SKBlendMode.Modulate);
        _paint.ColorFilter = filter;
        _filterColor = filterColor;
    }
}
