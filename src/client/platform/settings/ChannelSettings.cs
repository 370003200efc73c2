namespace Tarquell;

/// <summary>The identifiers and keys that the channels' SDKs are given. Not a record, so that printing it shows no key.</summary>
public sealed class ChannelSettings
{
    public required string VivoAppId { get; init; }

    public required string VivoAppKey { get; init; }

    public required string VivoCpId { get; init; }

    public required string XiaomiAppId { get; init; }

    public required string XiaomiAppKey { get; init; }

    public required string LenovoAppId { get; init; }

    /// <summary>The RSA private key that Lenovo's SDK signs payments with: PKCS#8, as Base64 on one line.</summary>
    public required string LenovoPaymentKey { get; init; }

    public required string LenovoPaymentHost { get; init; }

    public required string AccountAppUser { get; init; }

    public required string AccountAppKey { get; init; }

    public required string AccountAppSecret { get; init; }
}
