/*
 * Names the settings that LoadString and SaveString keep. The same text indexes the memory cache,
 * the persistent store and the change callbacks, so reader, writer and listener must all use the
 * same constant. Each text must stay unique, or two settings would overwrite each other and set
 * off each other's callbacks.
 */
namespace Tarquell.Util;

// The fixed keys of the client and of the game logic. Their texts are in players' stores, so two that differ from their
// constants' names stay as they are.
public static partial class LocalData
{
    public const string ROLE_NICKNAME = "ROLE_NICKNAME";
    public const string ROLE_NATIONALITY = "ROLE_NATIONALITY";
    /// <summary>
    /// LTOption loads this with "" as the default and takes an empty result to mean that the player
    /// has chosen nothing, so the device's language decides. It is saved after unknown codes have
    /// become English, and only when the caller asks for saving.
    /// </summary>
    public const string LANGUAGE_CODE = "LANGUAGE_CODE";
    public const string LASTVIEW_GLOBE_MESSAGE = "LASTVIEW_GLOBE_MESSAGE";
    public const string LASTVIEW_LEGION_MESSAGE = "LASTVIEW_LEGION_MESSAGE";
    public const string LASTVIEW_GAGE_MESSAGE = "LASTVIEW_GAGE_MESSAGE";
    /// <summary>
    /// The stored text has no "SIGNIN". Matching it to the constant's name would make LoadString
    /// miss existing values and return the caller's default.
    /// </summary>
    public const string LAST_FACEBOOK_SIGNIN_BONUS = "LAST_FACEBOOK_BONUS";
    public const string LAST_FACEBOOK_INVITE_BONUS = "LAST_FACEBOOK_INVITE_BONUS";
    public const string LAST_FACEBOOK_LIKE_BONUS = "LAST_FACEBOOK_LIKE_BONUS";
    public const string LAST_GAMECENTER_CANCEL = "LAST_GC_CANCEL";
    public const string CURRENT_GAMESTEP = "CURRENT_GAMESTEP";
    public const string MUSIC_MUTE = "MUSIC_MUTE";
    /// <summary>
    /// Values are texts, so callers convert numbers themselves. Saving a value equal to the cached
    /// one does nothing: if "1" was loaded as the default, saving "1" neither writes to the store
    /// nor runs a callback.
    /// </summary>
    public const string MUSIC_VOLUME = "MUSIC_VOLUME";
    public const string SOUND_MUTE = "SOUND_MUTE";
    public const string SOUND_VOLUME = "SOUND_VOLUME";
    public const string LOW_PERFORMANCE_DEVICE = "LOW_PERFORMANCE_DEVICE";
    public const string IS_SHOW_CHAT_TIPS = "IS_SHOW_CHAT_TIPS";
    public const string FPS_RATE = "FPS_RATE";
    public const string DEVICE_PERFORMANCE = "DEVICE_PERFORMANCE";
    public const string RATE_INFO = "RATE_INFO";
    public const string SOCIAL_TEST = "SOCIAL_TEST";
    public const string VELLIX_INFO = "VELLIX_INFO";
    public const string GOOGLE_PLAY_AUTO_LOGIN = "GOOGLE_PLAY_AUTO_LOGIN";
    public const string GOOGLE_PLAY_NICKNAME = "GOOGLE_PLAY_NICKNAME";
    public const string GLOBAL_CLASH_SEND_TO_LEGION = "GLOBAL_CLASH_SEND_TO_LEGION";
    /// <summary>
    /// Begins with the whole of the previous key, yet stays separate, because the cache compares
    /// complete keys.
    /// </summary>
    public const string GLOBAL_CLASH_SEND_TO_LEGION_ID = "GLOBAL_CLASH_SEND_TO_LEGION_ID";
    public const string GLOBAL_CLASH_HINT = "GLOBAL_CLASH_HINT";
    public const string REALNAME_REG_POP_COUNT = "REALNAME_REG_POP_COUNT";
    public const string INSTALL_KEY = "INSTALL_KEY";
    public const string SHOW_PICK_EVENT_TIME = "SHOW_PICK_EVENT_TIME";
    public const string APPLE_USER_ID = "APPLE_USER_ID";
    public const string APPLE_USER_NICKNAME = "APPLE_USER_NICKNAME";
    public const string APPLE_IS_SHOW_NULL = "APPLE_IS_SHOW_NULL";
    public const string BATTLE_PASS_PREVIEW = "BATTLE_PASS_PREVIEW";
    public const string SALE_ACTIVE_RED_POINT = "SALE_ACTIVE_RED_POINT";
    public const string RED_POINT_LAST_ACCOUNT = "RED_POINT_LAST_ACCOUNT";
    /// <summary>
    /// The text names no account, so accounts that use this bare key on one device share its value.
    /// </summary>
    public const string LAST_DAY = "LAST_DAY";
    public const string GIFT_BOX_RED_POINT = "GIFT_BOX_RED_POINT";
    public const string LAST_SAVE_RES_VERSION = "LAST_SAVE_RES_VERSION";
    public const string TERMS_VERSION_LOCAL = "TERMS_VERSION_LOCAL";
    public const string TERMS_VERSION_CYBER = "TERMS_VERSION_CYBER";
    public const string TARQUELL_TRANSER = "TARQUELL_TRANSER";
    public const string ITEM_EXCHANGE_ONE_DAY = "ITEM_EXCHANGE_ONE_DAY";
    public const string SHOW_DOWNLOAD_SPEED = "SHOW_DOWNLOAD_SPEED";
    public const string CLIENT_CONFIG = "CLIENT_CONFIG";
    public const string RANK3_WECHAT_POP = "RANK3_WECHAT_POP";
    public const string BACK_ACTIVITY_SELECT_SKIN_ONE_DAY = "BACK_ACTIVITY_SELECT_SKIN_ONE_DAY";
    public const string BACK_ACTIVITY_RED_POINT_EVERY_DAY = "BACK_ACTIVITY_RED_POINT_EVERY_DAY";
    public const string TANK_PASS_NEW_STATE = "TANK_PASS_NEW_STATE";
    public const string BADGE_RED = "BADGE_RED";
    public const string AGE_SIGNAL_LOCAL_INFO = "AGE_SIGNAL_LOCAL_INFO";
    public const string AGE_SIGNAL_STATUS_LAST_TIME = "AGE_SIGNAL_STATUS_LAST_TIME";
    public const string USER_ID = "USER_ID";
}
