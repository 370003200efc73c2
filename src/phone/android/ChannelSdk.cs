/*
 * Fills in the channel's reply texts with account or purchase details and lets the script pick
 * which one is sent. The layout comes in with the call, while the account, the counters and the
 * owned receipts are kept here, whatever the layout. A switched account or an owned receipt is
 * recorded only after the script's answer returns true, so a failed attempt leaves both as they
 * were.
 */
using System.Globalization;
using System.Text.Json;
using SkarnVale.Engine;

namespace SkarnVale.Phone;

/// <summary>Plays any channel's SDK, from that channel's layout. The main activity lets one call in at a time.</summary>
internal sealed class ChannelSdk(PhoneSettings settings, OutcomeScript script)
{
    private readonly List<string> _ownedReceipts = [];
    private string _accountId = settings.AccountId;
    private int _accounts = 1;
    private int _orders;

    public void Init(ChannelLayout channel) => Answer(Operation.Init, channel.Init, text => new("OnInit", text));

    public void Login(ChannelLayout channel) =>
        Answer(Operation.Login, channel.Login, text => new("OnLogin", WithAccount(text, _accountId)));

    public void Logout() => script.Answer(Operation.Logout, new("OnLogOut", "0"));

    /// <summary>Each switch leads to a new account, whose id is the first one's with a number.</summary>
    public void SwitchAccount(ChannelLayout channel)
    {
        // With the account "p" the first switch leads to "p-2" and the next to "p-3". The count
        // rises only on success, so a failed switch offers the same id again.
        string next = $"{settings.AccountId}-{_accounts + 1}";
        Reply ToReply(string text) =>
            channel.SwitchReply is { } name ? Reply.More(name, WithAccount(text, next)) : new("OnLogin", WithAccount(text, next));

        if (Answer(Operation.SwitchAccount, channel.Login, ToReply))
            (_accountId, _accounts) = (next, _accounts + 1);
    }

    public void Pay(ChannelLayout channel, string payText)
    {
        string[] fields = payText.Split(Reply.Separator);
        string receipt = JsonSerializer.Serialize(new { orderId = $"simulated-order-{++_orders}", productId = fields[0] });
        // A field missing from the pay text is null here, which makes Replace delete its
        // placeholder. The receipt goes in last, so braces in a product id are left alone.
        Reply ToReply(string text) => new("OnPay", text
            .Replace("{1}", fields.ElementAtOrDefault(1))
            .Replace("{2}", fields.ElementAtOrDefault(2))
            .Replace("{receipt}", receipt));

        if (Answer(Operation.Pay, channel.Pay, ToReply) && channel.KeepsPurchases)
            _ownedReceipts.Add(receipt);
    }

    public void Exit() => script.Answer(Operation.Exit, new("OnExitGame", "0"), new("OnExitGame", "1"));

    /// <summary>Reports about the player, and the sub-commands that only show something, have no answer.</summary>
    public void More(ChannelLayout channel, string command, string text)
    {
        switch (command)
        {
            case "CheckUpdate":
                script.Answer(Operation.CheckUpdate, Reply.More("OnCheckAppUpdate", "0"), Reply.More("OnCheckAppUpdate", "1"));
                break;
            case "Addiction" or "AntiAddiction":
                var (adult, minor, unverified) = channel.Addiction;
                script.Answer(
                    Operation.Addiction, new("OnAddiction", settings.IsMinor ? minor : adult), new("OnAddiction", unverified));
                break;
            case "realNameRegister":
                script.Answer(Operation.RealName, Reply.More("RealNameRegisterCallback", ""));
                break;
            case "OwnedPay":
                // One reply goes out per owned receipt, led by the caller's text, so with none
                // owned there is no reply.
                foreach (string receipt in _ownedReceipts)
                    Reply.More("OnOwnedPay", text + Reply.Separator + receipt).Send();
                break;
            case "FinishPay":
                // The text must equal the stored receipt exactly; otherwise nothing is removed.
                _ownedReceipts.Remove(text);
                break;
        }
    }

    /// <summary>
    /// All three replies are built before one is picked, so toReply must not change any state.
    /// </summary>
    private bool Answer(Operation operation, ChannelLayout.Texts texts, Func<string, Reply> toReply) =>
        script.Answer(operation, toReply(texts.Success), toReply(texts.Failure), toReply(texts.Cancel));

    /// <summary>
    /// The order matters: {token} expands to a text that itself holds {id}, so {id} comes last. For
    /// the account "p" the token is "token-of-p".
    /// </summary>
    private string WithAccount(string text, string accountId) => text
        .Replace("{token}", "token-of-{id}")
        .Replace("{time}", Clock.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture))
        .Replace("{birthday}", FormattableString.Invariant($"{Clock.UtcNow.Year - settings.Age}-01-01"))
        .Replace("{id}", accountId);
}
