using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarquell.Game.World;

/// <summary>The JSON of the operation log's records: no blanks, and floats that read back to the same bits.</summary>
internal static class LogJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,

        // A simulation that has gone to NaN is just the one that somebody will want to replay.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string Write<T>(T record)
        where T : struct => JsonSerializer.Serialize(record, s_options);

    public static T Read<T>(ReadOnlySpan<char> json)
        where T : struct => JsonSerializer.Deserialize<T>(json, s_options);
}
