using System.Text.Json.Nodes;

namespace Tarquell;

/// <summary>A login that the game server accepted. The field names are its JSON keys.</summary>
public struct LoginUserInfo
{
    /// <summary>The role id; the game logic spells the key so.</summary>
    public int roldId;

    public uint accountId;
    public int accountType;
    public string? accountName;
    public string? accountNickname;
    public string? accountDeviceId;

    public static LoginUserInfo Parse(JsonNode? json) => RecordJson.Read(json, RecordJson.Default.LoginUserInfo);
}
