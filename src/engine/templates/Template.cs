using System.Text.Json;

namespace SkarnVale.Engine;

/// <summary>
/// A tree of objects, components and settings, read from JSON, of which any number of copies can be made. Main thread only.
/// </summary>
public sealed class Template : Asset
{
    private readonly JsonElement _root;
    private readonly IAssetResolver? _assets;

    /// <param name="name">The file or location, for error messages.</param>
    /// <param name="assets">Where the assets that it names come from.</param>
    /// <exception cref="TemplateException">The text is not JSON.</exception>
    public Template(string name, ReadOnlyMemory<byte> utf8Json, IAssetResolver? assets = null)
    {
        Name = name;
        _root = SettingsReader.Parse(name, utf8Json);
        _assets = assets;
    }

    /// <summary>Makes a copy under the parent. Its behaviours come to life once the whole copy is set up and in place.</summary>
    /// <exception cref="TemplateException">A type, setting, reference or asset is unknown or malformed.</exception>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var copy = BuildInactive();
        copy.Transform.SetParent(parent);
        copy.SetActive(TemplateBuilder.IsActive(_root));
        return copy;
    }

    internal SceneObject BuildInactive() => new TemplateBuilder(Name, _assets).Build(_root);
}
