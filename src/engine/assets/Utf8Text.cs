using System.Text;

namespace SkarnVale.Engine;

internal static class Utf8Text
{
    /// <summary>Drops the byte order mark that some editors put at the start of a file.</summary>
    public static ReadOnlyMemory<byte> WithoutMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
}
