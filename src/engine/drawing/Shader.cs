using System.Text.RegularExpressions;
using SkiaSharp;

namespace SkarnVale.Engine;

/// <summary>
/// A program in Skia's shading language. Its <c>main</c> is given texture coordinates, from 0 to 1 with v pointing up, and may
/// sample the texture there through a <c>uniform shader</c>. A material fills its other uniforms by name.
/// </summary>
public sealed class Shader : Asset
{
    /// <exception cref="InvalidDataException">It does not compile, or has a uniform that no material can fill.</exception>
    public Shader(string name, string source)
    {
        Name = name;
        Effect = SKRuntimeEffect.CreateShader(source, out string errors) ?? throw new InvalidDataException($"{name}: {errors}");
        Uniforms = [.. Effect.Uniforms.Select(uniform => (uniform, IsVector(uniform, source)))];
    }

    internal SKRuntimeEffect Effect { get; }

    internal (string Name, bool IsVector)[] Uniforms { get; }

    private protected override void Release() => Effect.Dispose();

    // Skia leaves a uniform that is not written uninitialised, and does not tell its type.
    private bool IsVector(string uniform, string source) =>
        Regex.Match(source, $@"\buniform\s+(?:float|half)(4?)\s[\w\s,]*\b{uniform}\s*[,;]") is { Success: true } declaration
            ? declaration.Groups[1].Length > 0
            : throw new InvalidDataException($"{Name}: the uniform {uniform} is neither a float nor a float4.");
}
