using System.Text.Json.Serialization;

namespace SkarnVale.Engine.Assets;

/// <summary>One asset of a package and the file that holds it.</summary>
/// <param name="Location">The name that it is loaded by. It is only ever a key, never a path.</param>
/// <param name="Hash">The file's SHA-256 in lower-case hexadecimal.</param>
/// <param name="IsAtlas">Whether the file is a sprite atlas, which templates bind late instead of loading.</param>
public sealed record ManifestEntry(
    string Location,
    string Hash,
    long Size,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool IsAtlas = false)
{
    [JsonIgnore]
    public string FileName => PackageLayout.ContentFile(Hash);
}
