using System.Text.Json.Nodes;

namespace Tarquell;

/// <summary>A store purchase to confirm as delivered. The field names are its JSON keys.</summary>
public struct FinishPayInfo
{
    public string? iapTradeInfo;
    public string? iapToken;

    public static FinishPayInfo Parse(JsonNode? json) => RecordJson.Read(json, RecordJson.Default.FinishPayInfo);
}
