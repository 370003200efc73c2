/*
 * Fills pooled property maps with event data and passes them, under one of EnumAction's names, to
 * EventAnalyticsAPI, which adds the action type and a log id, sends the event and releases the
 * map. Init hands the SDK its app id and server address, whereas the EventAnalyticsAPI instance
 * comes into being at the first Track or player-info update. The byte limit for exception messages
 * is the only state kept here.
 */
using System.Text;
using SkarnVale.Engine.Native;
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// Sends the game's analytics events, one operation for each kind. A map that is handed in goes to the map pool afterwards, so
/// the caller must not use it again. Main thread only.
/// </summary>
public static class AnalyticsMgr
{
    // One UTF-16 unit is never more than three bytes of UTF-8.
    private const long MostBytesPerChar = 3;

    /// <summary>
    /// Compared with the UTF-8 length, not the number of characters. A limit of 0 makes
    /// LimitStringTo_Safe return an empty text for any text it gets.
    /// </summary>
    private static uint maxExceptionMsgBytes = 2048;

    /// <summary>
    /// The app id is chosen from the edition and the debug flag as they stand at this call, so both
    /// must be settled before it.
    /// </summary>
    public static void Init()
    {
        NativeBridge.Analytics.Initialize(EventAnalyticsSetting.Instance.AppId, EventAnalyticsSetting.Instance.ServerUrl);
        NativeBridge.Analytics.SetLogging(false);
    }

    public static void SendClick(
        string category = "", string currency = "", string subCurrency = "", string clickTarget = "", string limitNum = "")
    {
        var properties = ClickProperties(category, currency, subCurrency, clickTarget);
        // An event without a limit number lacks the key altogether, while the other fields are
        // sent even when empty.
        if (!string.IsNullOrEmpty(limitNum))
            properties["limit_num"] = limitNum;
        Track(EnumAction.CLIENT_CLICK, properties);
    }

    /// <summary>
    /// Goes out under the same event name as SendClick, so the three bind keys are what tells it
    /// apart.
    /// </summary>
    public static void SendBindInitiate(
        string category = "", string currency = "", string subCurrency = "", string clickTarget = "",
        int isBindQw = 0, int isBind = 0, string bindCodeInput = "")
    {
        var properties = ClickProperties(category, currency, subCurrency, clickTarget);
        properties["is_bind_qw"] = isBindQw;
        properties["is_bind"] = isBind;
        properties["bind_code_input"] = bindCodeInput;
        Track(EnumAction.CLIENT_CLICK, properties);
    }

    public static void SendClientBehavior(string viewName = "", string lastViewName = "", string popupName = "")
    {
        var properties = DictionaryPool<string, object?>.Get();
        properties["view_name"] = viewName;
        properties["last_view_name"] = lastViewName;
        properties["popup_name"] = popupName;
        Track(EnumAction.CLIENT_BEHAVIOR, properties);
    }

    public static void SendException(
        string exception = "", string exception_message = "", string view_name = "", string alert_name = "")
    {
        var properties = DictionaryPool<string, object?>.Get();
        properties["exception"] = exception;
        properties["exception_message"] = ShortenOrKeep(exception_message);
        properties["view_name"] = view_name;
        properties["alert_name"] = alert_name;
        Track(EnumAction.APP_EXCEPTION, properties);
    }

    /// <summary>
    /// Whatever the map holds, it goes out as a client_click, with action type 191.
    /// </summary>
    public static void SendAnyThing(Dictionary<string, object?> properties) => Track(EnumAction.CLIENT_CLICK, properties);

    public static void Track(string enumAction, Dictionary<string, object?> properties) =>
        EventAnalyticsAPI.Instance.Track(enumAction, properties);

    public static void UpdatePropertiesPlayerInfo(Dictionary<string, object?> properties) =>
        EventAnalyticsAPI.Instance.UpdatePropertiesPlayerInfo(properties);

    public static void SetMaxExceptionMsgBytes(uint size = 0) => maxExceptionMsgBytes = size;

    /// <summary>Cuts a text to the byte limit. The runs of zeros that pad a stack trace's addresses go first.</summary>
    public static string LimitStringTo_Safe(string input = "")
    {
        if (SurelyFits(input))
            return input;

        // Reached when the text might be too long, not only when it is: 1000 ASCII characters
        // count as 3000 against 2048, lose their zero runs, and then pass the cut below whole.
        input = input.Replace("00000000", "");
        if (SurelyFits(input))
            return input;

        byte[] bytes = Encoding.UTF8.GetBytes(input);
        // The smaller of the two lengths never exceeds the array's, so the cast to int cannot
        // overflow.
        return Encoding.UTF8.GetString(bytes, 0, (int)Math.Min(bytes.Length, maxExceptionMsgBytes));
    }

    /// <summary>
    /// Errs towards no: with the limit at 2048, 682 characters give 2046 and pass, while 683 give
    /// 2049 and fail. This spares short texts the encoding.
    /// </summary>
    private static bool SurelyFits(string text) => MostBytesPerChar * text.Length < maxExceptionMsgBytes;

    /// <summary>
    /// When shortening throws, as it does for a null message, the message is kept as it was, so the
    /// exception event still goes out.
    /// </summary>
    private static string ShortenOrKeep(string message)
    {
        try
        {
            return LimitStringTo_Safe(message);
        }
        catch (Exception e)
        {
            EDebug.LogError(e);
            return message;
        }
    }

    /// <summary>
    /// The map comes from the pool and Track gives it back, so each caller must pass it to Track
    /// exactly once.
    /// </summary>
    private static Dictionary<string, object?> ClickProperties(
        string category, string currency, string subCurrency, string clickTarget)
    {
        var properties = DictionaryPool<string, object?>.Get();
        properties["category"] = category;
        properties["currency"] = currency;
        properties["sub_currency"] = subCurrency;
        properties["click_target"] = clickTarget;
        return properties;
    }
}
