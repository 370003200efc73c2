using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tarquell;

/// <summary>
/// Maps the game logic's JSON onto the pay and user records. Unknown keys are ignored and missing ones keep their default.
/// </summary>
[JsonSerializable(typeof(PayInfo))]
[JsonSerializable(typeof(FinishPayInfo))]
[JsonSerializable(typeof(LoginUserInfo))]
[JsonSerializable(typeof(SubmitExtendInfo))]
[JsonSerializable(typeof(SubmitUserInfo))]
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
internal sealed partial class RecordJson : JsonSerializerContext
{
    /// <exception cref="JsonException">A value has the wrong type; the message names its key.</exception>
    public static T Read<T>(JsonNode? json, JsonTypeInfo<T> record)
        where T : struct => json.Deserialize(record);
}
