using SkarnVale.Engine;
using Tarquell.Resource;

namespace Tarquell;

/// <summary>
/// The texts that ship inside the application, for the screens shown before any table is loaded. Main thread only.
/// </summary>
public sealed class FixedStringAsset : DataAsset
{
    private const string ResourcePath = "AllStringAsset";
    private const string KeyPrefix = "FIX_";

    private static FixedStringAsset? _instance;

    public List<FixedString> strings = [];

    /// <summary>The texts of the current language, by keyword.</summary>
    public Dictionary<string, string> currString { get; } = [];

    /// <exception cref="FileNotFoundException">The application package lacks the asset.</exception>
    public static FixedStringAsset Instance => _instance ??= Load();

    /// <summary>Follows a change of the current language; loads nothing.</summary>
    public static void ChangeLanguage() => _instance?.Init();

    /// <summary>Destroys the loaded asset at once; the next use loads it again.</summary>
    public static new void Destroy()
    {
        _instance?.DestroyNow();
        _instance = null;
    }

    public void Init()
    {
        string code = LTOption.GetCurrentLanguageCode();
        currString.Clear();
        foreach (var row in strings)
            currString.Add(row.keyword, row.TextIn(code));
    }

    /// <summary>The text of a key that begins "FIX_". Anything else is taken to be a text already.</summary>
    public string GetString(string key)
    {
        if (key?.StartsWith(KeyPrefix, StringComparison.Ordinal) != true)
            return key!;
        if (currString.TryGetValue(key, out string? text))
            return text;

        EDebug.LogError("没有找到对应的字符串: " + key);
        return key;
    }

    private static FixedStringAsset Load()
    {
        var asset = ResourceMgr.LoadResource<FixedStringAsset>(ResourcePath)
            ?? throw new FileNotFoundException($"The built-in resource \"{ResourcePath}\" is missing.");
        asset.Init();
        return asset;
    }
}
