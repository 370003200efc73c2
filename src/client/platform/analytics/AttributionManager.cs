/*
 * Takes the attribution tokens from the packaged settings, or from a locally stored text that
 * replaces them, and drives the SDK through NativeBridge.Attribution. InitAttribution comes first:
 * it fills the static token, environment and log fields that Start and the event methods read, and
 * calls Start when ReasonNotToStart finds no obstacle. SignUp, Login and AppPurchase each send one
 * event under a token of their own, provided packaged settings were found. The SDK's answers go to
 * AttributionLog.
 */
using System.Globalization;
using SkarnVale.Engine.Native;
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// Starts the attribution SDK on Android devices and tells it of sign-ups, logins and purchases. Main thread only.
/// </summary>
public static class AttributionManager
{
    public const string SYMBOL_FIRST = NativeText.Separator;
    /// <summary>
    /// Parts the seven fields inside the settings block, which is itself the second part of
    /// sdkinfo.
    /// </summary>
    public const string SYMBOL_SENCOND = "-!-";

    private const string OverrideKey = "adjust_LocalTokens";
    private const string NoToken = "none";

    private static bool _isSupported;
    /// <summary>
    /// Stays 0 until InitAttribution has passed its checks, so detailed lines are dropped up to
    /// then. Any positive number turns them on.
    /// </summary>
    private static double _outLog;
    private static AttributionEnvironment _environmentType;
    private static string _projectToken = NoToken;
    private static string _signupToken = NoToken;
    private static string _logonToken = NoToken;
    private static string _appPurchaseToken = NoToken;

    /// <summary>Whether the detailed log is on. It has nothing to do with logging a player out.</summary>
    public static bool EnableLogout => _outLog > 0;

    /// <summary>
    /// Reads the settings, and starts the SDK if they say so. Missing or malformed settings never stop start-up.
    /// </summary>
    public static void InitAttribution()
    {
        if (ReadSettings() is not var (enabled, logOutput))
            return;

        if (ReasonNotToStart(enabled) is { } reason)
        {
            EDebug.Log(reason);
            return;
        }

        // Must precede Start, which passes EnableLogout to the SDK as VerboseLog; set afterwards,
        // the SDK would be started with false.
        _outLog = logOutput;
        Start();
        LogDetail($"The attribution set-up has ended, environment: {_environmentType}");
    }

    public static void Start()
    {
        EDebug.Log("The attribution SDK starts");
        NativeBridge.Attribution.Start(new AttributionSetup(_projectToken, _environmentType)
        {
            VerboseLog = EnableLogout,
            VisitTracked = AttributionLog.VisitTracked,
            VisitFailed = AttributionLog.VisitFailed,
            EventTracked = AttributionLog.EventTracked,
            EventFailed = AttributionLog.EventFailed,
            SourceChanged = AttributionLog.SourceChanged,
        });
    }

    public static void SignUp()
    {
        EDebug.Log("SignUp");
        LogDetail("The sign-up event starts");
        if (_isSupported)
            NativeBridge.Attribution.Track(new AttributionEvent(_signupToken));
        LogDetail("The sign-up event has ended");
    }

    public static void Login()
    {
        EDebug.Log("Login");
        LogDetail("The login event starts");
        if (_isSupported)
        {
            // Set before Track so that it is in place for the login event. The id is empty unless
            // EventAnalyticsSetting has received the account id by then.
            NativeBridge.Attribution.SetCallbackParameter("ta_distinct_id", EventAnalyticsSetting.Instance.AccoundId);
            EDebug.Log("_logonToken = " + _logonToken);
            NativeBridge.Attribution.Track(new AttributionEvent(_logonToken));
        }

        LogDetail("The login event has ended");
    }

    /// <summary>The price is in US dollars.</summary>
    public static void AppPurchase(double price, string transactionId)
    {
        EDebug.Log("AppPurchase");
        LogDetail("The purchase event starts");
        if (_isSupported)
            NativeBridge.Attribution.Track(new AttributionEvent(_appPurchaseToken, price, "USD", transactionId));
        // The invariant format writes a price of 4.99 with a point whatever the device's language.
        LogDetail(FormattableString.Invariant($"The purchase event has ended, price: {price}, transaction id: {transactionId}"));
    }

    /// <summary>Null when the settings are missing or malformed; the tokens read up to the fault stay.</summary>
    [LogsForCaller]
    private static (bool Enabled, int LogOutput)? ReadSettings()
    {
        // An sdkinfo without a second part gives an empty text, which counts as no settings.
        string packaged = NativeText.Split(Configuration.sdkinfo).ElementAtOrDefault(1) ?? "";
        _isSupported = packaged.Length > 0;
        if (!_isSupported)
        {
            EDebug.Log("The attribution settings are missing, so the SDK is not used");
            return null;
        }

        try
        {
            // The stored text replaces the packaged one as a whole, so it needs all seven fields
            // too. It is consulted only when packaged settings exist.
            string stored = LocalData.LoadString(OverrideKey, "");
            string[] fields = (string.IsNullOrEmpty(stored) ? packaged : stored).Split(SYMBOL_SENCOND);
            // The order is fixed: P-!-S-!-L-!-B-!-sandbox-!-true-!-1 gives four tokens, the
            // sandbox environment, an enabled SDK and the detailed log. A text of three fields
            // throws at the fourth, after three tokens have been stored.
            _projectToken = fields[0];
            _signupToken = fields[1];
            _logonToken = fields[2];
            _appPurchaseToken = fields[3];
            _environmentType = fields[4] == "sandbox" ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production;
            // Only the exact text "false" switches the SDK off. A last field that is not a whole
            // number throws, and InitAttribution then returns without starting.
            return (fields[5] != "false", int.Parse(fields[6], CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            EDebug.LogException(e);
            return null;
        }
    }

    /// <summary>
    /// Null means go ahead. The first check that fails gives the logged reason, so a disabled SDK
    /// on an iPhone is reported as switched off, not as the wrong device.
    /// </summary>
    private static string? ReasonNotToStart(bool enabled)
    {
        if (!enabled)
            return "The attribution SDK is switched off";
        if (!Configuration.IsAndroidDevice)
            return "current device not android";
        return _projectToken == NoToken ? "_projectToken is none,not allocation value" : null;
    }

    [LogsForCaller]
    private static void LogDetail(string line)
    {
        if (EnableLogout)
            EDebug.Log(line);
    }
}
