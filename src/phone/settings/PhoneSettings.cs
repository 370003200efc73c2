using System.Text.Json;
using System.Text.Json.Serialization;

namespace SkarnVale.Phone;

/// <summary>
/// Whose phone it is and how its requests end. As it is made, it belongs to an adult for whom everything succeeds.
/// </summary>
public sealed record PhoneSettings
{
    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public string AccountId { get; init; } = "simulated-player";

    public int Age { get; init; } = 30;

    public string CountryCode { get; init; } = "US";

    /// <summary>The outcomes of an operation's requests, in turn; the last one stands for all that follow.</summary>
    public IReadOnlyDictionary<Operation, Outcome[]> Outcomes { get; init; } = new Dictionary<Operation, Outcome[]>();

    internal bool IsMinor => Age < 18;

    /// <exception cref="InvalidDataException">The file is malformed; the message names it.</exception>
    public static PhoneSettings Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<PhoneSettings>(File.ReadAllText(path), s_json)
                ?? throw new JsonException("An object is expected.");
        }
        catch (JsonException e)
        {
            string problem = e.Path is null or "$" ? e.Message : $"{e.Path} is unknown or has a value that it cannot take.";
            throw new InvalidDataException($"{path}: {problem}", e);
        }
    }
}
