using System.Text;

namespace Tarquell.Tool;

/// <summary>The limit of a text that is stored behind a signed 16-bit byte count. Any thread.</summary>
internal static class ShortText
{
    /// <exception cref="ArgumentException">The count would wrap, and corrupt everything stored behind the text.</exception>
    public static short ByteCount(string text)
    {
        int count = Encoding.UTF8.GetByteCount(text);
        return count <= short.MaxValue
            ? (short)count
            : throw new ArgumentException($"The text takes {count} bytes; at most {short.MaxValue} fit.", nameof(text));
    }
}
