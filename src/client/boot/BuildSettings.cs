using System.Text.Json;
using System.Text.Json.Serialization;
using SkarnVale.Engine;

namespace Tarquell;

/// <summary>
/// The keys, hosts and identifiers of one build, from the application package. content/build-settings.json explains each.
/// Readable from any thread.
/// </summary>
public sealed partial record BuildSettings
{
    public const string FileName = "build-settings.json";

    private static BuildSettings? s_current;

    /// <summary>The running application's settings.</summary>
    public static BuildSettings Current => s_current ??= Read(App.PackagePath);

    public required string AppIdentifier { get; init; }

    public required string AppVersion { get; init; }

    /// <summary>The 32 ASCII characters under which the package configuration is enciphered.</summary>
    public string? CipherKey { get; init; }

    /// <summary>The key that downloaded modules are verified with: ECDSA P-256, as Base64 of its SubjectPublicKeyInfo.</summary>
    public string? SigningPublicKey { get; init; }

    public required string WebSite { get; init; }

    public required string ReportAddress { get; init; }

    public required string GameServerHost { get; init; }

    public required string ContentDeliveryHost { get; init; }

    public required string ChinaResourceServer { get; init; }

    public required string PlaceholderDeviceId { get; init; }

    public required IReadOnlyList<string> KoreanEditionIdentifiers { get; init; }

    public required string FurtherEditionIdentifier { get; init; }

    public required ChannelSettings Channels { get; init; }

    public required AnalyticsSettings Analytics { get; init; }

    public required CrashReportSettings CrashReport { get; init; }

    public required IReadOnlyDictionary<string, string> Servers { get; init; }

    public required string ReplayLogPath { get; init; }

    /// <summary>Reads the settings file of the folder.</summary>
    /// <exception cref="InvalidDataException">The file is malformed; the message names it.</exception>
    public static BuildSettings Read(string folder)
    {
        string path = Path.Combine(folder, FileName);
        return Parse(path, File.ReadAllBytes(path));
    }

    /// <inheritdoc cref="Read" path="/exception"/>
    public static BuildSettings Parse(string path, ReadOnlySpan<byte> utf8Json)
    {
        try
        {
            return JsonSerializer.Deserialize(utf8Json, Json.Default.BuildSettings)
                ?? throw new JsonException("An object is expected.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    public void Write(string folder) =>
        AtomicFile.Write(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(this, Json.Default.BuildSettings));

    /// <summary>Leaves the keys out, so that logging the settings cannot leak them.</summary>
    public override string ToString() => $"{AppIdentifier} {AppVersion}";

    [JsonSerializable(typeof(BuildSettings))]
    [JsonSourceGenerationOptions(
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true)]
    private sealed partial class Json : JsonSerializerContext;
}
