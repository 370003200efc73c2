/*
 * Tracks how far a new player gets from the first launch towards the tutorial, as one analytics
 * event per step. PushLoginLog looks the step up in the settings store, and only a step without
 * text there is marked and tracked. Init sends the first step, so the store and the analytics must
 * both be usable before it is called.
 */
using Tarquell.Util;

namespace Tarquell;

// The first-open funnel. A step's text is also its key in the settings store and its name in the analytics, so the
// spellings stay as they are.
public static partial class ServerLog
{
    public const string TYPE_APP_LAUNCH = "app_launch";
    public const string TYPE_HAS_PERMISSION = "has_permission";
    public const string TYPE_REQUEST_PERMISSION = "requestPermission";
    public const string TYPE_DENIED_PERMISSION = "denied_permission";
    public const string TYPE_START_LOAD_VERSION_INF = "start_load_versioin_inf";
    public const string TYPE_LOAD_VERSION_INF_COMPLETE = "load_versioin_inf_complete";
    public const string TYPE_LOAD_VERSION_INF_FAILED = "load_versioin_inf_failed";
    public const string TYPE_START_LOAD_LIST_INF = "start_load_list_inf";
    public const string TYPE_LOAD_LIST_INF_COMPLETE = "load_list_inf_complete";
    public const string TYPE_LOAD_LIST_INF_FAILED = "load_list_inf_failed";
    public const string TYPE_AGREEMENT_POPUP = "agreement_popup";
    public const string TYPE_DOWNLOAD_START = "download_start";
    public const string TYPE_DOWNLOAD_FINISH = "download_finish";
    public const string TYPE_LOADING_START_DB = "loading_start_db";
    public const string TYPE_LOADING_END_DB = "loading_end_db";
    public const string TYPE_PRELOAD_LOADING = "preload_loading";
    public const string TYPE_PRELOAD_LOADING_END = "preload_loading_end";
    /// <summary>
    /// The text differs from the name: this step shows up as role_create.
    /// </summary>
    public const string TYPE_LOADING_FINISH = "role_create";
    public const string TYPE_REGISTER_FINISH = "register_finish";
    public const string TYPE_LOGIN = "login";
    public const string TYPE_LOGIN_SUCCESS = "loginSuccess";
    public const string TYPE_ENTER_TUTORIAL = "enter_tutorial";

    public static void Init() => PushLoginLog(TYPE_APP_LAUNCH);

    /// <summary>Sends the step to the analytics, at most once per installation.</summary>
    public static void PushLoginLog(string strType)
    {
        if (LocalData.LoadString(strType, "") != "")
            return;

        // Marked before it is tracked: should tracking throw, the step is lost rather than sent
        // twice. Any text but the empty one would serve as the mark.
        LocalData.SaveString(strType, strType);
        var properties = DictionaryPool<string, object?>.Get();
        properties["category"] = strType;
        // The steps share one action, so the category alone tells them apart.
        EventAnalyticsAPI.Instance.Track(EnumAction.NEW_PLAYERS_SIGN_UP, properties);
    }
}
