using System.Text.Json.Nodes;

namespace Tarquell;

/// <summary>A report about the player's role. The field names are its JSON keys.</summary>
public struct SubmitExtendInfo
{
    public uint roleId;
    public string? roleName;
    public int roleLevel;
    public int zoneId;
    public string? zoneName;
    public uint born_sec;

    public static SubmitExtendInfo Parse(JsonNode? json) => RecordJson.Read(json, RecordJson.Default.SubmitExtendInfo);
}
