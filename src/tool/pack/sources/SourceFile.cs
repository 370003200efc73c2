using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace SkarnVale.Tool;

/// <summary>A file that is packed. Whatever is wrong with it is reported under its path.</summary>
/// <param name="Path">Where it is on disk.</param>
/// <param name="RelativePath">Its place in its folder of sources, with "/" between the parts.</param>
internal sealed record SourceFile(string Path, string RelativePath = "")
{
    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly JsonDocumentOptions s_json = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>The file's name without its extension.</summary>
    public string Stem => System.IO.Path.GetFileNameWithoutExtension(Path);

    public bool EndsWith(string ending) => Path.EndsWith(ending, StringComparison.OrdinalIgnoreCase);

    public InvalidDataException Error(string problem) => new($"{Path}: {problem}");

    public InvalidDataException Error(int line, string problem) => new($"{Path}:{line}: {problem}");

    public byte[] ReadBytes() => File.Exists(Path) ? File.ReadAllBytes(Path) : throw Error("there is no such file.");

    public string ReadText()
    {
        try
        {
            // Spreadsheet programs begin their UTF-8 with a byte-order mark.
            return s_strictUtf8.GetString(ReadBytes()).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException)
        {
            throw Error("it is not UTF-8 text.");
        }
    }

    public JsonNode? ReadJson()
    {
        try
        {
            return JsonNode.Parse(ReadText(), documentOptions: s_json);
        }
        catch (JsonException e)
        {
            string problem = e.Message.Split(" LineNumber:")[0];
            throw e.LineNumber is { } line ? Error((int)line + 1, problem) : Error(problem);
        }
    }

    public JsonObject ReadJsonObject() => ReadJson() as JsonObject ?? throw Error("a JSON object is expected.");
}
