using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// The steps that the ten channels have in common; each channel adds its own texts and rules. Log lines name the step and at most
/// a result code, never an id, a token, a key or a pay text.
/// </summary>
public abstract class ChannelImp : AndroidPlatformImp
{
    protected const string SuccessCode = "0";

    private protected static ChannelSettings Settings => BuildSettings.Current.Channels;

    public override void Init()
    {
        EDebug.Log("SDK Init");
        StartInit();
    }

    public override void OnInit(string args)
    {
        bLoginSucess = false;
        AcceptInitCode(args);
        EDebug.Log(" SDK Initialized with args: " + NativeText.FirstField(args));
    }

    public override void Logout() { }

    public override void OnLogOut(string args) { }

    public override void OnGameLoginSucceed(LoginUserInfo info) { }

    /// <summary>
    /// Joins a text for <see cref="StartPay"/>. A purchase that lacks one of its fields could be paid and never delivered, so it
    /// must not start.
    /// </summary>
    private protected static string PayText(params string?[] fields) => Array.IndexOf(fields, null) is >= 0 and var missing
        ? throw new ArgumentException($"The pay record has no value for field {missing + 1} of the pay text.")
        : string.Join(SEPARATOR, fields);

    private protected static string RoleReport(in SubmitExtendInfo info) =>
        NativeText.Join(info.roleId, NativeText.PlayerName(info.roleName), info.roleLevel, info.zoneId, info.zoneName);

    private protected static void ReportPurchase(bool paid)
    {
        if (paid)
            EmitIapSucceed();
        else
            EmitIapFail();
    }

    /// <summary>The pay reply of Lenovo, 4399, 360 and UC.</summary>
    [LogsForCaller]
    private protected static void HandlePayReply(string args, string paidCode = SuccessCode)
    {
        EDebug.Log(args == paidCode ? "OnPay Finish" : "OnPay callback code" + NativeText.FirstField(args));
        ReportPurchase(args == paidCode);
    }

    private protected void StartInit() => TryCall("Init", SDKInfo);

    private protected void StartLogin(string loginText)
    {
        MarkLoggingIn();
        TryCall("Login", loginText);
    }

    /// <summary>Builds the pay text and sends it. When either fails, that is logged and no result event follows.</summary>
    [LogsForCaller]
    private protected void StartPay(Func<string> payText, bool logSent = false)
    {
        if (Guard.Run(() => Call("Pay", payText())) && logSent)
            EDebug.Log("The pay text was sent");
    }

    /// <summary>Always true, as <see cref="PlatformImp.Exitgame"/> must answer even when the call failed.</summary>
    private protected bool StartExit(string exitText)
    {
        TryCall("ExitGame", exitText);
        return true;
    }

    /// <summary>Takes an initialisation reply that is nothing but a result code.</summary>
    [LogsForCaller]
    private protected void AcceptInitCode(string args)
    {
        if (args == SuccessCode)
        {
            EDebug.Log(" SDK Init Success");
            bInitSucess = true;
        }
        else
        {
            EDebug.Log("OnInit callback code" + NativeText.FirstField(args));
        }
    }

    private protected void AcceptLogin(string openId)
    {
        bLoginSucess = true;
        open_id = openId;
        LoginState = LoginState.Success;
    }

    /// <summary>The login reply of Honor, 4399, 360 and UC, once its fields have been read.</summary>
    [LogsForCaller]
    private protected void HandleLoginReply(string code, string openId, string lastLine = " SDK OnLogin: ")
    {
        EDebug.Log(code == SuccessCode ? "Login Finish :" : "Login Field");
        if (code == SuccessCode)
            AcceptLogin(openId);
        else
            LoginState = LoginState.Failed;
        EDebug.Log(lastLine + code);
    }

    /// <summary>The anti-addiction reply of OPPO, vivo and Lenovo: two fields, each of which is "0" or not.</summary>
    private protected void HandleAddictionReply(string args)
    {
        string[] fields = NativeText.Split(args);
        bool minor = fields[0] == SuccessCode, verified = fields[1] == SuccessCode;
        if (!minor && !verified)
        {
            EventCenter.Emit("OnRealNameDialog");
            return;
        }

        bUnderage = minor;
        EmitAddictionStatus(!verified ? 0 : minor ? 1 : 2);
    }

    /// <summary>The status is 0 for a player of unknown age, 1 for a minor and 2 for an adult.</summary>
    private protected static void EmitAddictionStatus(int status) => EventCenter.EmitV("OnPlatformAddiction", status);

    /// <summary>
    /// The anti-addiction query of Lenovo and 360. With -1 days the time between real-name prompts stays as it is.
    /// </summary>
    [LogsForCaller]
    private protected void StartAddictionQuery(string queryText, int realnamePopMaxDays)
    {
        EDebug.Log("The anti-addiction query starts");
        if (realnamePopMaxDays != -1)
            checkDays = realnamePopMaxDays;
        TryCall("More", "AntiAddiction", queryText);
    }
}
