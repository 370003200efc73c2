using System.Numerics;
using System.Text.Json;
using SkiaSharp;

namespace SkarnVale.Engine;

/// <summary>
/// Named properties and keywords that say how a graphic is drawn. They feed the shader's uniforms of the same names: a number
/// a <c>float</c>, a colour or vector a <c>float4</c>, and a keyword a <c>float</c> that is 1 while it is on. Main thread only.
/// </summary>
public sealed class Material(Shader? shader = null) : Asset
{
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Vector4> _vectors = [];
    private readonly HashSet<string> _keywords = [];

    public Shader? Shader { get; } = shader;

    /// <summary>Goes up with every change, so that whoever draws with it knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Reads a material file: an optional "shader" location, "keywords", and "properties" whose values are numbers, arrays of
    /// four numbers or "#RRGGBB[AA]" colours.
    /// </summary>
    /// <exception cref="TemplateException">The file is malformed, or its shader is missing.</exception>
    public static Material Read(string name, ReadOnlyMemory<byte> utf8Json, IAssetResolver? assets = null)
    {
        var json = SettingsReader.Parse(name, utf8Json);
        var file = new MaterialFile();
        new SettingsReader(assets).Populate(file, json, name, skip: "properties");

        var material = new Material(file.Shader) { Name = name };
        material._keywords.UnionWith(file.Keywords);
        try
        {
            if (json.TryGetProperty("properties", out var properties))
                material.ReadProperties(properties);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            throw new TemplateException($"{name}.properties", e.Message, e);
        }

        return material;
    }

    /// <summary>A material with the same shader and values, which changes on its own from here on.</summary>
    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name };
        foreach (var (name, value) in _floats)
            copy._floats[name] = value;
        foreach (var (name, value) in _vectors)
            copy._vectors[name] = value;
        copy._keywords.UnionWith(_keywords);
        return copy;
    }

    public float GetFloat(string name, float fallback = 0) => _floats.GetValueOrDefault(name, fallback);

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public Color GetColor(string name, Color fallback = default) =>
        _vectors.TryGetValue(name, out var value) ? Color.FromVector(value) : fallback;

    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Version++;
    }

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public void SetKeyword(string keyword, bool on)
    {
        if (on ? _keywords.Add(keyword) : _keywords.Remove(keyword))
            Version++;
    }

    /// <summary>The shader with the present values, over the given texture. A uniform without a property is zero.</summary>
    internal SKShader Bind(SKShader texture)
    {
        var effect = Shader!.Effect;
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        Span<float> four = stackalloc float[4];
        foreach (var (name, isVector) in Shader.Uniforms)
        {
            GetVector(name).CopyTo(four);
            uniforms[name] = isVector ? (SKRuntimeEffectUniform)four : GetFloat(name, fallback: HasKeyword(name) ? 1 : 0);
        }

        var children = new SKRuntimeEffectChildren(effect);
        foreach (string name in effect.Children)
            children[name] = texture;
        return effect.ToShader(uniforms, children);
    }

    private void ReadProperties(JsonElement properties)
    {
        foreach (var property in properties.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.Number)
                SetFloat(property.Name, property.Value.GetSingle());
            else
                SetColor(property.Name, SettingsReader.ReadColor(property.Value));
        }
    }

    private sealed class MaterialFile
    {
        public Shader? Shader { get; set; }

        public string[] Keywords { get; set; } = [];
    }
}
