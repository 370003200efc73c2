using System.Text;

namespace SkarnVale.Engine;

/// <summary>A file's content, as bytes or as text. Main thread only.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    private string? _text;

    /// <summary>Shared by everyone who loaded the asset, and still good after its release.</summary>
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8, without a byte order mark.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Utf8Text.WithoutMark(Bytes).Span);
}
