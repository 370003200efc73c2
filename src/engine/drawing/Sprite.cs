using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>A rectangle of a texture, with the border that stays unstretched when it is drawn nine-sliced.</summary>
public sealed class Sprite(Texture texture, Rect rect, Insets border = default) : Asset
{
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
    }

    public Texture Texture { get; } = texture;

    /// <summary>In pixels from the texture's lower-left corner.</summary>
    public Rect Rect { get; } = rect;

    public Insets Border { get; } = border;

    /// <summary>The texture coordinates of its lower-left and upper-right corners.</summary>
    public Vector2[] Uv => [Rect.Min / TextureSize, Rect.Max / TextureSize];

    private Vector2 TextureSize => new(Texture.Width, Texture.Height);
}
