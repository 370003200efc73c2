using SkarnVale.Engine;
using Tarquell.Resource;
using Tarquell.Tool;

namespace Tarquell;

/// <summary>Finds icons by name, whichever atlas or file they are in, and keeps them for the run. Main thread only.</summary>
public static class AtlasMgr
{
    private const int Capacity = 1024;

    private static readonly Dictionary<string, string> _atlasdic = new(Capacity);
    private static readonly Dictionary<string, string> _singlespritedic = new(Capacity);
    private static readonly Dictionary<string, Sprite> _spritedic = new(Capacity);
    private static readonly Dictionary<string, Sprite> _spriteSingledic = new(Capacity);
    private static LoadCookie loadCookie = null!;

    /// <summary>Called once, with the bytes of the icon atlas dictionary.</summary>
    /// <exception cref="InvalidDataException">The dictionary is malformed.</exception>
    public static void InitAtlasSprite(byte[] data)
    {
        // The cookie comes first: the handler stays registered even when the dictionary turns out malformed.
        loadCookie = LoadCookie.Create();
        AtlasBinding.Handler = SpriteAtlasReqHandler;
        ParseAtlasConfig(data);
        EngineLog.Info("InitAtlasSprite初始化完成");
    }

    /// <exception cref="InvalidDataException">The bytes end early, repeat a name or refer to an unlisted atlas.</exception>
    public static void ParseAtlasConfig(byte[] fbbytes)
    {
        var buffer = new FastBytesArray(fbbytes);
        try
        {
            List<string> atlases = [];
            for (int left = buffer.ReadInt(); left > 0; left--)
                atlases.Add(buffer.ReadUTF());
            for (int left = buffer.ReadInt(); left > 0; left--)
                _atlasdic.Add(buffer.ReadUTF(), atlases[buffer.ReadInt()]);
            for (int left = buffer.ReadInt(); left > 0; left--)
                _singlespritedic.Add(buffer.ReadUTF(), buffer.ReadUTF());
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"The icon atlas dictionary is malformed: {e.Message}", e);
        }
    }

    /// <summary>Whether the name marks an atlas that is a texture with sub-assets instead of a sprite atlas.</summary>
    public static bool IsSheet(string atlasName) => atlasName.StartsWith("TpIcon_", StringComparison.Ordinal);

    public static string? GetAtlasName(string spriteName) => _atlasdic.GetValueOrDefault(spriteName);

    public static string? GetSingleSpritePath(string spriteName) => _singlespritedic.GetValueOrDefault(spriteName);

    /// <summary>The icon from its atlas or else from its own file; null when it is unknown or does not load.</summary>
    public static async Task<Sprite?> GetSpriteAsync(string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName))
            return null;
        if (Cached(_spritedic, spriteName) is { } cached)
            return cached;
        if (GetAtlasName(spriteName) is not { } atlasName)
            return await GetSingleSpriteAsync(spriteName);

        var sprite = IsSheet(atlasName)
            ? await ResourceMgr.LoadSubAssetAwaitable<Sprite>(atlasName, spriteName, loadCookie)
            : (await ResourceMgr.LoadAssetAwaitable<SpriteAtlas>(atlasName, loadCookie))?.GetSprite(spriteName);
        return Keep(_spritedic, spriteName, sprite);
    }

    /// <summary>The icon from its own file, without looking at the atlases.</summary>
    public static async Task<Sprite?> GetSingleSpriteAsync(string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName) || GetSingleSpritePath(spriteName) is not { } path)
        {
            EDebug.LogError("load_icon:" + spriteName);
            return null;
        }

        return Cached(_spriteSingledic, spriteName)
            ?? Keep(_spriteSingledic, spriteName, await ResourceMgr.LoadAssetAwaitable<Sprite>(path, loadCookie));
    }

    /// <summary>Answers the engine when a template names a sprite of an atlas that is not loaded.</summary>
    public static void SpriteAtlasReqHandler(string atlasName, Action<SpriteAtlas> output) =>
        BindAsync(atlasName, output).Forget();

    private static async Task BindAsync(string atlasName, Action<SpriteAtlas> output)
    {
        EDebug.LogAssert(false, "绑定Atlas:" + atlasName);
        if (await ResourceMgr.LoadAssetAwaitable<SpriteAtlas>(atlasName, loadCookie) is { } atlas)
            output(atlas);
    }

    // Unloading a whole package destroys sprites whatever handles they have; those are loaded again.
    private static Sprite? Cached(Dictionary<string, Sprite> cache, string spriteName) =>
        cache.GetValueOrDefault(spriteName) is { IsDestroyed: false } sprite ? sprite : null;

    private static Sprite? Keep(Dictionary<string, Sprite> cache, string spriteName, Sprite? sprite)
    {
        if (sprite != null && Cached(cache, spriteName) == null)
            cache[spriteName] = sprite;
        return sprite;
    }
}
