namespace SkarnVale.Engine.UI;

/// <summary>
/// A font as texts name it, mapped to families installed on the machine. Characters that none of them has come from the standard
/// families, so every font shows every script. Main thread only.
/// </summary>
public sealed class FontAsset : DataAsset
{
    /// <summary>The font of a text that has none: the standard families alone.</summary>
    internal static FontAsset Default { get; } = new();

    /// <summary>In order of preference. "{region}" in a name stands for JP, KR, SC or TC, by the text's language.</summary>
    [Setting]
    public string[] Families { get; private set; } = [];

    /// <summary>400 is regular and 700 bold.</summary>
    [Setting]
    public int Weight { get; private set; } = 400;

    /// <summary>The built-in font asset of that name, or null.</summary>
    public static FontAsset? Load(string name) => BuiltInResources.Load<FontAsset>("Fonts/" + name);
}
