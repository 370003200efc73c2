/*
 * Handles payments, user reports and the age check of players. The reply to an addiction query
 * sets the underage flag, can open the real-name prompt and is then passed on as a status. The
 * prompt's callback arrives in OnMore and starts a new query, which closes the loop. Init loads
 * the stored time of the next prompt, so the gap between prompts holds across restarts, while
 * bHasCallRegister limits them within a run.
 */
using System.Globalization;
using System.Text.Json;
using SkarnVale.Engine;
using Tarquell.Util;

namespace Tarquell;

/// <summary>The 360 channel, which asks players of unknown age for their real name: once a run at most, and days apart.</summary>
public sealed class Qihoo360Imp() : AccountSwitchingImp(modeText: "true")
{
    private const long MillisecondsPerDay = 86400000;

    private bool bHasCallRegister;

    public override string PlatformName => "qihoo";

    public override bool useSubmitUserInfo => true;

    public override string GetAccountInfo => open_id;

    public override void Init()
    {
        string stored = LocalData.LoadString(LocalData.REALNAME_REG_POP_COUNT, "");
        // A missing, unreadable or overflowing value becomes 0, which lies before the present, so
        // the prompt counts as due.
        checkTime = long.TryParse(stored, CultureInfo.InvariantCulture, out long time) ? time : 0;
        base.Init();
    }

    public override void Logout() => Exitgame();

    public override void Pay(PayInfo info)
    {
        EDebug.Log("Pay");
        StartPay(() => BuildPayText(info), logSent: true);
    }

    public override void OnPay(string args) => HandlePayReply(args);

    public override void OnMore(string funName, string args)
    {
        switch (funName)
        {
            case "RealNameRegisterCallback":
                // The registration may have changed the age status, so it is queried again. If the
                // age is still unknown, bHasCallRegister keeps the new reply from opening a second
                // prompt.
                DoAddictionQuery(PlatformDataManager.AccountID, PlatformDataManager.AccessToken, 0);
                break;
            case "BackSwitchAccount":
                SwitchAccount();
                CallHFApi.GameManagerBack2Root();
                break;
        }
    }

    public override void SubmitUserData(SubmitUserInfo info)
    {
        EDebug.Log("SubmitUserData:" + info.nickname);
        Call("More", "SubmitUserData", NativeText.Join(
            info.type, info.role_id, NativeText.PlayerName(info.nickname), info.rolelevel, info.power, info.vip_level,
            info.army_id, NativeText.PlayerName(info.army_name), info.partyroleid, NativeText.PlayerName(info.partyroleName)));
    }

    public override void DoAddictionQuery(string? userId, string? accessToken, int realnamePopMaxDays) =>
        StartAddictionQuery(NativeText.Join(userId, accessToken), realnamePopMaxDays);

    public override void OnAddiction(string args)
    {
        EDebug.Log("The anti-addiction reply arrived");
        try
        {
            var (code, status) = ReadAddictionReply(args);
            if (code == SuccessCode)
                AcceptAgeStatus(status);
            // The status is passed on whatever the code was. One that is not an integer throws
            // here and ends in the log.
            EmitAddictionStatus(int.Parse(status, CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            // A reply that cannot be read, for instance one with an empty "ret" array, ends here
            // before the underage flag has been touched.
            EDebug.LogException(new InvalidDataException("OnAddiction :" + e.Message, e));
        }
    }

    public void RealNameRegister()
    {
        EDebug.Log("The real-name prompt is requested");
        TryCall("More", "realNameRegister", NativeText.Join("true", PlatformDataManager.AccountID));
    }

    private static string BuildPayText(PayInfo info)
    {
        // The account id fills two places in the text, the seventh and the last, and null account
        // data is sent as empty text.
        string accountId = PlatformDataManager.AccountID ?? "";
        return PayText(
            "true", PlatformDataManager.AccessToken ?? "", info.callbackInfo, info.keyword, App.Identifier, info.appOrderId,
            accountId, NativeText.PlayerName(PlatformDataManager.AccountName ?? ""), "10", info.Cents().ToPriceText(),
            info.callbackUrl, info.code, info.productName, accountId);
    }

    private static (string Code, string Status) ReadAddictionReply(string json)
    {
        using var reply = ParseQuietly(json);
        // Takes the first entry of "ret" only. ToString accepts the status as a number or a
        // string, so 2 and "2" both give "2", whereas error_code must be a string.
        var status = reply.RootElement.GetProperty("content").GetProperty("ret")[0].GetProperty("status");
        string code = reply.RootElement.GetProperty("error_code").GetString() ?? throw new JsonException("error_code is null.");
        return (code, status.ToString());
    }

    // The parser's own message can quote the reply, and the account id with it.
    private static JsonDocument ParseQuietly(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            // The parser's exception is not attached as the inner one, since logging this
            // exception would then print the message that is being kept out.
            throw new JsonException($"The reply is not JSON from byte {e.BytePositionInLine} of line {e.LineNumber} on.");
        }
    }

    /// <summary>
    /// An unknown age, "0", counts as underage until a later reply says otherwise. Any other status
    /// than these three leaves the flag as it was.
    /// </summary>
    private void AcceptAgeStatus(string status)
    {
        switch (status)
        {
            case "0":
                bUnderage = true;
                PromptForRealNameWhenDue();
                break;
            case "1":
                bUnderage = true;
                break;
            case "2":
                bUnderage = false;
                break;
        }
    }

    private void PromptForRealNameWhenDue()
    {
        long now = Clock.UtcNow.ToUnixTimeMilliseconds();
        if (!bHasCallRegister && checkTime < now)
        {
            RealNameRegister();
            // With the default of 3 days, the next prompt is due 259200000 milliseconds from now.
            checkTime = now + checkDays * MillisecondsPerDay;
            LocalData.SaveString(LocalData.REALNAME_REG_POP_COUNT, checkTime.ToString(CultureInfo.InvariantCulture));
        }

        // Set even when no prompt was due, so one that falls due later in this run waits for the
        // next start.
        bHasCallRegister = true;
    }
}
