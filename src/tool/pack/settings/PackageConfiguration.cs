using System.Text.Json;
using System.Text.Json.Nodes;
using Tarquell;

namespace SkarnVale.Tool;

/// <summary>The package configuration as plain JSON, checked against the record that the client reads it into.</summary>
internal sealed class PackageConfiguration
{
    private static readonly JsonSerializerOptions s_withFields = new() { IncludeFields = true };

    private readonly JsonObject _json;

    public PackageConfiguration(SourceFile file)
    {
        File = file;
        _json = file.ReadJsonObject();
        try
        {
            TargetResources = _json.Deserialize<PConfig>(s_withFields)!.targetres;
        }
        catch (JsonException e)
        {
            throw file.Error($"\"{e.Path?.TrimStart('$', '.')}\" has a value of the wrong type.");
        }

        var unknown = _json.Select(member => member.Key).Except(typeof(PConfig).GetFields().Select(field => field.Name));
        Warnings = [.. unknown.Select(name => $"{file.Path}: the client ignores the member \"{name}\".")];
    }

    public SourceFile File { get; }

    public string? TargetResources { get; }

    public IReadOnlyList<string> Warnings { get; }

    /// <summary>The content of "gconfig". The JSON is written anew, so the source may have comments.</summary>
    public byte[] Encipher(string cipherKey)
    {
        var plain = new ByteWriteArray();
        plain.WriteLongUTF(_json.ToJsonString());
        return AES.AesEncrypt(plain.Buffer, cipherKey);
    }
}
