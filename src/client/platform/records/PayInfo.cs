using System.Text.Json.Nodes;

namespace Tarquell;

/// <summary>A purchase to make. The field names are its JSON keys.</summary>
public struct PayInfo
{
    public string? roleId;

    /// <summary>The product code.</summary>
    public string? code;

    public string? type;
    public uint id;
    public int server;
    public string? keyword;
    public string? appOrderId;
    public string? callbackInfo;
    public string? callbackUrl;

    /// <summary>Anything but 0 charges the channel's smallest amount in place of the price.</summary>
    public int testPrice;

    /// <summary>In the currency's main unit.</summary>
    public float price;

    public string? price_unit;
    public string? productName;
    public string? roleName;
    public string? userLv;
    public string? vipLv;
    public string? money;
    public string? armyId;
    public string? accountId;

    /// <summary>Filled in by the game logic's signing step, for UC.</summary>
    public string? sign;

    public static PayInfo Parse(JsonNode? json) => RecordJson.Read(json, RecordJson.Default.PayInfo);
}
