namespace SkarnVale.Engine;

/// <summary>Sprites that share one texture and are handed out by name. Main thread only.</summary>
public sealed class SpriteAtlas : Asset
{
    private readonly IReadOnlyDictionary<string, Sprite> _sprites;

    internal SpriteAtlas(IReadOnlyDictionary<string, Sprite> sprites) => _sprites = sprites;

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
