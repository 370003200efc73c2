using SkarnVale.Engine;
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// The receiver "TQ_sdks". Native code calls its methods by name, on the main thread; it turns them into events.
/// </summary>
public sealed class GoReciveMsg : Behaviour
{
    public const string StoreKitCallbackEventName = "PF_OnStoreKit";
    public const string GameCenterCallBackEventName = "GameCenterCallBack";
    public const string AgeSignalsCallBackEventName = "AgeSignalsCallBack";

    /// <summary>The game logic calls this once, before it asks anything of native code.</summary>
    public static void Init() => NativeReply.CreateReceiver<GoReciveMsg>("TQ_sdks");

    public void OnInit(string args) => FromChannel("OnInit", args);

    public void OnLogin(string args) => FromChannel("OnLogin", args);

    public void OnPay(string args) => FromChannel("OnPay", args);

    public void OnLogOut(string args) => FromChannel("OnLogOut", args);

    public void OnExitGame(string args) => FromChannel("OnExitGame", args);

    public void OnSwitchAccount(string args) => FromChannel("OnSwitchAccount", args);

    public void OnAddiction(string args) => FromChannel("OnAddiction", args);

    public void OnMore(string args) => FromChannel("OnMore", args, logLine: "OnMore args:");

    public void AgeSignals_AgeResult(string args) => FromAgeCheck("OnAgeResult", args);

    public void AgeSignals_AgeDenied(string args) => FromAgeCheck("OnAgeDenied", args);

    public void GameCenter_OnSignSuccess(string args) => FromGameCenter("OnSignSuccess", args);

    public void GameCenter_OnSignFail(string args) => FromGameCenter("OnSignFail", args);

    public void GameCenter_OnSubmitScoreSuccess(string args) => FromGameCenter("OnSubmitScoreSuccess", args);

    public void GameCenter_OnSubmitScoreField(string args) => FromGameCenter("OnSubmitScoreField", args);

    public void GameCenter_OnAchievementsLoadSuccess(string args) => FromGameCenter("OnAchievementsLoadSuccess", args);

    public void GameCenter_OnAchievementsLoadField(string args) => FromGameCenter("OnAchievementsLoadField", args);

    public void GameCenter_OnSignGameCenterSignOut(string args) => FromGameCenter("OnSignOut", args);

    public void StoreKit_InitSuccessful(string args) => FromStore("InitSuccessful", args);

    public void StoreKit_InitError(string args) => FromStore("InitError", args);

    public void StoreKit_PurchaseSuccessful(string args) => FromStore("PurchaseSuccessful", args);

    public void StoreKit_PurchaseError(string args) => FromStore("PurchaseError", args);

    public void StoreKit_ConsumeSuccessful(string args) => FromStore("ConsumeSuccessful", args);

    public void StoreKit_ConsumeError(string args) => FromStore("ConsumeError", args);

    public void StoreKit_ProductInfoReceived(string args) => FromStore("ProductInfoReceived", args);

    public void StoreKit_ProductInfoError(string args) => FromStore("ProductInfoError", args);

    public void StoreKit_RestoreInfoReceived(string args) => FromStore("RestoreInfoReceived", args);

    public void StoreKit_RestoreInfoError(string args) => FromStore("RestoreInfoError", args);

    public void StoreKit_AckPurchaseSuccessful(string args) => FromStore("AckPurchaseSuccessful", args);

    public void StoreKit_AckPurchaseError(string args) => FromStore("AckPurchaseError", args);

    public void StoreKit_OnCountryCode(string args) => FromStore("OnCountryCode", args);

    public void OSBackKeyDown(string args) => EventCenter.Emit("OSBackKeyDown");

    public void Push_TokenSuccess(string token) => CallHFApi.SendNotificationToken(token);

    public void OnAndroidCallLog(string log) => EDebug.Critical("OnAndroidCallLog:" + log);

    // The text is never logged: login and pay replies hold account ids and tokens.
    private static void FromChannel(string name, string text, string? logLine = null)
    {
        EDebug.Critical(logLine ?? name);
        NativeReply.Emit(NativeReply.ChannelEvent, name, text);
    }

    private static void FromAgeCheck(string name, string text)
    {
        EDebug.Critical(name);
        NativeReply.Emit(AgeSignalsCallBackEventName, name, text);
    }

    private static void FromGameCenter(string name, string text) => NativeReply.Emit(GameCenterCallBackEventName, name, text);

    private static void FromStore(string name, string text) => NativeReply.Emit(StoreKitCallbackEventName, name, text);
}
