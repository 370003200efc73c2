using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine;

/// <summary>A rectangle of a texture, with the border that stays unstretched when it is drawn nine-sliced.</summary>
public sealed class Sprite(Texture texture, Rect rect, Insets border = default) : Asset
{
    private SKImage? _cut;
    private SKImage? _cutFrom;

    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
    }

    public Texture Texture { get; private set; } = texture;

    /// <summary>In pixels from the texture's lower-left corner.</summary>
    public Rect Rect { get; private set; } = rect;

    public Insets Border { get; private set; } = border;

    /// <summary>Takes on the pixels of the sprite that it stood in for while that one's atlas was not loaded.</summary>
    internal void BindTo(Sprite real) => (Texture, Rect, Border) = (real.Texture, real.Rect, real.Border);

    /// <summary>The texture coordinates of its lower-left and upper-right corners.</summary>
    public Vector2[] Uv => [Rect.Min / TextureSize, Rect.Max / TextureSize];

    internal Rect UvRect => new(Rect.Min / TextureSize, Rect.Size / TextureSize);

    /// <summary>Its pixels alone, so that atlas neighbours cannot bleed in; null once it or the texture is gone.</summary>
    internal SKImage? Picture
    {
        get
        {
            if (IsDestroyed || Texture.Image is not { } whole)
                return null;
            if (Rect.Size == TextureSize)
                return whole;

            if (_cutFrom != whole)
            {
                var area = SKRect.Create(Rect.X, Texture.Height - Rect.Max.Y, Rect.Width, Rect.Height);
                _cut?.Dispose();
                (_cut, _cutFrom) = (whole.Subset(SKRectI.Round(area)), whole);
            }

            return _cut;
        }
    }

    private Vector2 TextureSize => new(Texture.Width, Texture.Height);

    private protected override void Release() => _cut?.Dispose();
}
