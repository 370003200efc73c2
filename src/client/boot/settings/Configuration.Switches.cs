namespace Tarquell;

public static partial class Configuration
{
    public static bool useStaticMacAddress = true;
    public static bool isIOSSetting = true;
    public static bool ENABLE_SOUND = true;
    public static bool enablePhyMap = true;
    public static bool enableMiniMap = true;
    public static bool enableBulletLine = true;
    public static bool enableSpeedLine = true;
    public static uint eefaultMapID = 1;
    public static uint exhibitionMapID;
    public static uint gameresultMapID = uint.MaxValue;
    public static bool USE_LOCK = true;
    public static string NetDebugMode = NORMAL;
    public static bool USE_JSON_NET_TRANSMISSION = true;
    public static bool JSON_LOG;
    public static bool DEFLATE_NET_TRANSMISSION = true;
    public static bool JSON_ALIAS_MEMBER = true;
    public static bool JSON_NO_DEFAULT_VALUE = true;
    public static bool USE_GATEWAY_SERVER = true;
    public static bool OWNER_DISPLAY_HEAD_ICON;
    public static bool SHOW_MONITOR;
    public static bool OVER_LOOK_MODE;
    public static bool SHOW_AI_DEBUG_INFO;
    public static bool USE_TEXT_BORDER = true;
    public static bool USE_BIG_HITTING;
    public static bool CATCH_EXCEPTION;
    public static bool USE_UI_KEYBOARD_CONTROLLER;
    public static bool ENABLE_GAMEPLAY_CASEMENT = true;
    public static bool ENABLE_ASSISTIVE_TOUCH;
    public static bool ENABLE_NANIGANS;
    public static uint ENABLE_DOWNLOAD_LEVEL = 2;
    public static bool ENABLE_CLIENT_RUNTIME_LOG;
    public static bool IS_ANDROID_TEST;
    public static bool ENABLE_NET_LOGING;
    public static bool EDIT_MODE;
    public static bool IS_COMMIT_CULTURE;
    public static bool GAME_SPLASHUI_FULL_SCENE = true;
    public static string TEST_APP_ID = "";
    public static string TEST_MAC = "";
    public static bool TEST_MAP;
    public static bool _FIX_XIAOMI_CRASH;

    private static void ForceSwitches()
    {
        ENABLE_SOUND = enablePhyMap = useStaticMacAddress = CATCH_EXCEPTION = USE_LOCK = ENABLE_GAMEPLAY_CASEMENT = true;
        DEFLATE_NET_TRANSMISSION = JSON_ALIAS_MEMBER = JSON_NO_DEFAULT_VALUE = true;
        USE_GATEWAY_SERVER = USE_JSON_NET_TRANSMISSION = true;
        OWNER_DISPLAY_HEAD_ICON = SHOW_MONITOR = USE_TEXT_BORDER = ENABLE_ASSISTIVE_TOUCH = false;
        OVER_LOOK_MODE = SHOW_AI_DEBUG_INFO = isIOSSetting = TEST_MAP = false;
        NetDebugMode = NORMAL;
    }
}
