using SkarnVale.Engine.Assets;

namespace SkarnVale.Engine;

/// <summary>
/// The loose files that ship inside the application, by their path under its resources folder, with or without the extension.
/// Each is decoded once and shared until somebody destroys it. Main thread only.
/// </summary>
public static class BuiltInResources
{
    /// <summary>The folder of the application package that holds them.</summary>
    public const string FolderName = "resources";

    private static readonly Dictionary<(Type, string), Asset> s_loaded = [];

    /// <summary>Resolves the assets that built-in files name.</summary>
    public static IAssetResolver Resolver { get; } = new BuiltInResolver();

    /// <summary>The resource, or null when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file is not an asset of that type.</exception>
    /// <exception cref="TemplateException">The file's JSON is at fault.</exception>
    public static T? Load<T>(string path)
        where T : Asset => (T?)Load(typeof(T), path);

    private static Asset? Load(Type type, string path)
    {
        var storedType = AssetDecoders.StoredTypeOf(type);
        if (s_loaded.TryGetValue((storedType, path), out var stored) && !AssetDecoders.IsSpoilt(stored, type))
            return AssetDecoders.View(stored, type);
        if (FindFile(path) is not { } file)
            return null;

        byte[] bytes = File.ReadAllBytes(file);
        s_loaded[(storedType, path)] = stored = storedType == typeof(Picture)
            ? Picture.Decode(path, bytes, SpriteSheet.ReadSidecar(file))
            : AssetDecoders.Decode(storedType, new AssetFile(path, bytes, Resolver));
        return AssetDecoders.View(stored, type);
    }

    private static string? FindFile(string path)
    {
        // Downloaded templates fall back to these resources, so a path must not lead out of the folder.
        if (Path.IsPathRooted(path) || path.Split('/', '\\').Any(step => step is "" or ".."))
            return null;

        string exact = Path.Combine(App.PackagePath, FolderName, path);
        if (File.Exists(exact))
            return exact;

        string folder = Path.GetDirectoryName(exact)!;
        string name = Path.GetFileName(exact);
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        return files.Where(file => Path.GetFileNameWithoutExtension(file) == name).Min(StringComparer.Ordinal);
    }

    private sealed class BuiltInResolver : IAssetResolver
    {
        public Asset? Resolve(Type type, string location)
        {
            if (!SpriteName.TryParse(type, location, out var sprite))
                return Load(type, location);

            return Load<Picture>(sprite.Sheet) is { } sheet
                ? sheet.Sprites.GetValueOrDefault(sprite.Name)
                : AtlasBinding.SpriteOf(sprite);
        }
    }
}
