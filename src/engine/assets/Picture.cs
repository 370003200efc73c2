using SkarnVale.Engine.Assets;

namespace SkarnVale.Engine;

/// <summary>A decoded picture file and everything cut from it. It may be decoded on any thread.</summary>
internal sealed class Picture : Asset
{
    private readonly Texture _texture;
    private readonly Sprite _whole;
    private readonly SpriteAtlas? _atlas;

    private Picture(Texture texture, SpriteSheet sheet)
    {
        Name = texture.Name;
        _texture = texture;
        _whole = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), sheet.Border) { Name = Name };
        Sprites = sheet.Sprites.ToDictionary(frame => frame.Name, Cut);
        _atlas = sheet.IsAtlas ? new SpriteAtlas(Sprites) { Name = Name } : null;
    }

    public IReadOnlyDictionary<string, Sprite> Sprites { get; }

    /// <summary>Decodes a plain picture or a sheet file. A description given here replaces the file's own.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither, or a sprite lies outside the picture.</exception>
    public static Picture Decode(string name, ReadOnlyMemory<byte> bytes, SpriteSheet? description = null)
    {
        var (sheet, encoded) = SpriteSheet.Split(name, bytes);
        return new Picture(Texture.Decode(name, encoded.Span), description ?? sheet);
    }

    public Asset? As(Type type) =>
        type == typeof(Texture) ? _texture : type == typeof(Sprite) ? _whole : type == typeof(SpriteAtlas) ? _atlas : this;

    private protected override void Release()
    {
        foreach (var sprite in Sprites.Values)
            sprite.DestroyNow();
        _atlas?.DestroyNow();
        _whole.DestroyNow();
        _texture.DestroyNow();
    }

    private Sprite Cut(SpriteFrame frame)
    {
        if (frame.Width > _texture.Width - frame.X || frame.Height > _texture.Height - frame.Y)
            throw new InvalidDataException($"{Name}: the sprite \"{frame.Name}\" lies outside the picture.");

        var rect = new Rect(frame.X, _texture.Height - frame.Y - frame.Height, frame.Width, frame.Height);
        return new Sprite(_texture, rect, frame.Border) { Name = frame.Name };
    }
}
