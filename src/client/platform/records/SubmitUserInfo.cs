using System.Text.Json.Nodes;

namespace Tarquell;

/// <summary>A report about the player. The field names are its JSON keys.</summary>
public struct SubmitUserInfo
{
    public string? type;
    public string? role_id;
    public string? nickname;
    public string? rolelevel;
    public string? power;
    public string? vip_level;
    public string? army_id;
    public string? army_name;
    public string? partyroleid;
    public string? partyroleName;

    public static SubmitUserInfo Parse(JsonNode? json) => RecordJson.Read(json, RecordJson.Default.SubmitUserInfo);
}
