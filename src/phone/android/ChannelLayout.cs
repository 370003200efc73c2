namespace SkarnVale.Phone;

/// <summary>
/// The texts in which one channel's SDK answers. In them {id}, {token}, {time} and {birthday} stand for the account's details,
/// {receipt} for the purchase's, and {1} and {2} for those fields of the pay text, counted from 0.
/// </summary>
internal sealed record ChannelLayout
{
    private static readonly ChannelLayout s_usual = new();

    private static readonly Dictionary<int, ChannelLayout> s_byCode = new()
    {
        // 360
        [1] = s_usual with { Addiction = new(Adult: AgeStatus(2), Minor: AgeStatus(1), Unverified: AgeStatus(0)) },
        // Xiaomi
        [3] = s_usual with { Login = new("{id}~!~0", "~!~-1", "~!~1"), Pay = new("success", "fail", "cancel") },
        // UC, OPPO and vivo
        [6] = s_usual,
        [7] = s_usual,
        [9] = s_usual,
        // Huawei
        [13] = s_usual with
        {
            Init = new("0", "3", "1"),
            Login = new("0~!~{id}~!~1~!~{time}~!~{token}"),
            Pay = new("0~!~{2}~!~{1}~!~{receipt}"),
            KeepsPurchases = true,
        },
        // Lenovo
        [14] = s_usual with { Login = new("0~!~{id}~!~{token}") },
        // 4399
        [16] = s_usual with { Pay = new("1", "0"), SwitchReply = "onSwitchUserAccountFinished" },
        // The maker's own accounts
        [21] = s_usual with { Login = new("0~!~{id}~!~platform-{id}~!~game-{id}~!~{birthday}") },
        // Honor
        [22] = s_usual with { Login = new("0~!~{id}") },
    };

    public Texts Init { get; private init; } = new("0");

    public Texts Login { get; private init; } = new("{id}~!~0", "~!~1", "~!~-1");

    public Texts Pay { get; private init; } = new("0");

    public AgeTexts Addiction { get; private init; } = new(Adult: "1~!~0", Minor: "0~!~0", Unverified: "1~!~1");

    /// <summary>The sub-reply that ends an account switch; without one, a login reply does.</summary>
    public string? SwitchReply { get; private init; }

    /// <summary>Whether a purchase stays owned, and is handed out again on request, until the game finishes it.</summary>
    public bool KeepsPurchases { get; private init; }

    public static ChannelLayout? Of(int channelCode) => s_byCode.GetValueOrDefault(channelCode);

    private static string AgeStatus(int status) => $$"""{"error_code":"0","content":{"ret":[{"status":"{{status}}"}]} }""";

    public sealed record Texts(string Success, string Failure = "1", string Cancel = "-1");

    public sealed record AgeTexts(string Adult, string Minor, string Unverified);
}
