/*
 * Converts manifests and sheet descriptions between JSON and records, using serialization metadata
 * generated for the two listed types. Reading is strict about shape: an unknown property, a
 * forbidden null or a missing constructor parameter without a default is an error, while comments
 * and trailing commas pass. Callers of Read still have to check the values themselves, such as
 * ranges and duplicate names.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace SkarnVale.Engine.Assets;

/// <summary>The JSON form of manifests and sheet descriptions.</summary>
[JsonSerializable(typeof(ManifestDocument))]
[JsonSerializable(typeof(SpriteSheet))]
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters = [typeof(InsetsConverter)])]
internal sealed partial class FormatJson : JsonSerializerContext
{
    /// <exception cref="InvalidDataException">The text is malformed; the message begins with the name.</exception>
    public static T Read<T>(string name, ReadOnlyMemory<byte> json, JsonTypeInfo<T> type)
    {
        try
        {
            // The JSON literal null deserializes to null; the exception thrown for it is caught
            // just below, so it also gets the name.
            return JsonSerializer.Deserialize(Utf8Text.WithoutMark(json).Span, type) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{name} is malformed: {e.Message}", e);
        }
    }

    /// <summary>As in templates: one number for all sides, or left, bottom, right and top.</summary>
    internal sealed class InsetsConverter : JsonConverter<Insets>
    {
        public override Insets Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // Consumes the whole value, nested or not, leaving the reader on its last token as the
            // serializer requires.
            var json = JsonElement.ParseValue(ref reader);
            // A lone 5 becomes 5, 5, 5, 5; a lone string is also repeated, then fails the number
            // check.
            JsonElement[] sides = json.ValueKind == JsonValueKind.Array ? [.. json.EnumerateArray()] : [json, json, json, json];
            return sides.Length == 4 && sides.All(side => side.ValueKind == JsonValueKind.Number)
                ? new Insets(sides[0].GetSingle(), sides[1].GetSingle(), sides[2].GetSingle(), sides[3].GetSingle())
                : throw new JsonException("A border is one number or an array of four.");
        }

        public override void Write(Utf8JsonWriter writer, Insets value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            // Same order as Read expects, so a border written here reads back with its sides in
            // place.
            foreach (float side in (ReadOnlySpan<float>)[value.Left, value.Bottom, value.Right, value.Top])
                writer.WriteNumberValue(side);
            writer.WriteEndArray();
        }
    }
}
