namespace SkarnVale.Engine;

/// <summary>Turns files into assets. The type that the caller asks for decides how a file is read. Main thread only.</summary>
internal static class AssetDecoders
{
    private static readonly Dictionary<Type, Func<AssetFile, Asset>> s_byType = new()
    {
        [typeof(TextAsset)] = file => new TextAsset(file.Bytes),
        [typeof(Template)] = file => new Template(file.Location, file.Json, file.Assets),
        [typeof(Picture)] = file => Picture.Decode(file.Location, file.Bytes),
        [typeof(Shader)] = file => new Shader(file.Location, new TextAsset(file.Bytes).Text),
        [typeof(Material)] = file => Material.Read(file.Location, file.Json, file.Assets),
    };

    private static readonly HashSet<(Type, string)> s_underWay = [];

    /// <summary>The type that is decoded and shared for a request: one picture serves as texture, sprite and atlas.</summary>
    public static Type StoredTypeOf(Type requested) =>
        requested == typeof(Texture) || requested == typeof(Sprite) || requested == typeof(SpriteAtlas)
            ? typeof(Picture)
            : requested;

    /// <summary>The requested face of a stored asset, or null when it has none.</summary>
    public static Asset? View(Asset stored, Type requested) => stored is Picture picture ? picture.As(requested) : stored;

    /// <summary>Whether somebody destroyed the requested face of a stored asset, or the texture behind it.</summary>
    public static bool IsSpoilt(Asset stored, Type requested) =>
        View(stored, requested) is { IsDestroyed: true } || View(stored, typeof(Texture))!.IsDestroyed;

    /// <exception cref="InvalidDataException">The file is not an asset of that type.</exception>
    /// <exception cref="TemplateException">The file's JSON is at fault.</exception>
    public static Asset Decode(Type storedType, AssetFile file)
    {
        // Files that name each other would otherwise recurse until the stack overflows.
        if (!s_underWay.Add((storedType, file.Location)))
            throw new InvalidDataException($"{file.Location} names itself, directly or through other assets.");

        try
        {
            var asset = DecoderOf(storedType)(file);
            asset.Name = file.Location;
            return asset;
        }
        finally
        {
            s_underWay.Remove((storedType, file.Location));
        }
    }

    private static Func<AssetFile, Asset> DecoderOf(Type type) => type.IsAssignableTo(typeof(DataAsset))
        ? file => DataAsset.Decode(type, file)
        : s_byType.GetValueOrDefault(type) ?? throw new InvalidDataException($"A {type.Name} cannot be loaded from a file.");
}
