using SkiaSharp;

namespace SkarnVale.Engine;

/// <summary>
/// A program in Skia's shading language. Its <c>main</c> is given texture coordinates, from 0 to 1 with v pointing up, and may
/// sample the texture there through a <c>uniform shader</c>. A material fills its other uniforms by name.
/// </summary>
public sealed class Shader : Asset
{
    /// <exception cref="InvalidDataException">The source does not compile.</exception>
    public Shader(string name, string source)
    {
        Name = name;
        Effect = SKRuntimeEffect.CreateShader(source, out string errors) ?? throw new InvalidDataException($"{name}: {errors}");
    }

    internal SKRuntimeEffect Effect { get; }

    private protected override void Release() => Effect.Dispose();
}
