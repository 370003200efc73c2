using SkarnVale.Engine;
using SkarnVale.Engine.Native;
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// Signs the player in with an Apple account on iOS, and remembers the user across runs. Main thread only, except for
/// <see cref="OnOCCallback"/>.
/// </summary>
public static class AppleSignIn
{
    public const string CredentialState_AUTHORIZED = "authorized";
    public const string CredentialState_REVOKED = "revoked";
    public const string CredentialState_NOT_FOUND = "not_found";
    public const string CredentialState_TRANSFERRED = "transferred";

    private static string? _appleUserId;
    private static string? _appleUserName;
    private static string? _appleUserEmail;
    private static Action<string, string>? _callbackSucceed;
    private static Action? _callbackFailed;

    public delegate void CallbackDelegate(string funName, string message);

    public static string? AppleUserId { get => _appleUserId; set => _appleUserId = value; }

    public static string? AppleUserName { get => _appleUserName; set => _appleUserName = value; }

    public static string? AppleUserEmail { get => _appleUserEmail; set => _appleUserEmail = value; }

    public static void Init()
    {
        if (!IsSupport())
            return;

        CallbackDelegate callback = OnOCCallback;
        NativeBridge.Ios.AppleSignIn_RegisterCallback(callback.Invoke);
        AppleUserId = LocalData.LoadString(LocalData.APPLE_USER_ID, "");
        AppleUserName = LocalData.LoadString(LocalData.APPLE_USER_NICKNAME, "");
    }

    public static bool IsSupport() => NativeBridge.Ios.AppleSignIn_IsSupported();

    public static bool IsLogin() => !string.IsNullOrEmpty(AppleUserId);

    /// <summary>
    /// At most one of the callbacks is called, the first with the user's id and nickname. Pending ones are replaced.
    /// </summary>
    public static void SignIn(Action<string, string>? callbackSucceed, Action? callbackFailed)
    {
        (_callbackSucceed, _callbackFailed) = (callbackSucceed, callbackFailed);
        NativeBridge.Ios.AppleSignIn_LoginWithAppleId();
    }

    /// <summary>Asks whether the user still allows the sign-in; one who does not is signed out.</summary>
    public static void GetCredentialState(string appleUserId) =>
        NativeBridge.Ios.AppleSignIn_GetCredentialStateForUser(appleUserId);

    public static void SignInOut() => Clear();

    public static void Clear() => SaveAppleUserIdAndNickName("", "");

    public static void SaveAppleUserIdAndNickName(string id, string name)
    {
        AppleUserId = id;
        AppleUserName = name;
        EDebug.Critical("The Apple user was stored");
        LocalData.SaveString(LocalData.APPLE_USER_ID, id);
        LocalData.SaveString(LocalData.APPLE_USER_NICKNAME, name);
    }

    /// <summary>The native side's answer, on any thread. The message names the user and is never logged.</summary>
    public static void OnOCCallback(string funName, string message)
    {
        EDebug.Critical("asi funName:" + funName);
        HandleOnMainThread(funName, message).Forget();
    }

    private static async Task HandleOnMainThread(string funName, string message)
    {
        await MainThread.Switch();
        switch (funName)
        {
            case "AppleSignInSuccess" when NativeText.Split(message) is [var email, var id, var nickname, ..]:
                AppleUserEmail = email;
                EDebug.Critical("An Apple sign-in arrived");
                SaveAppleUserIdAndNickName(id, nickname);
                TakeCallbacks().Succeeded?.Invoke(id, nickname);
                break;
            case "AppleSignInError":
                Clear();
                TakeCallbacks().Failed?.Invoke();
                break;
            case "GetCredentialStateSuccess" when message is CredentialState_REVOKED or CredentialState_NOT_FOUND:
                Clear();
                break;
        }
    }

    // Cleared before one is called, since it may start the next sign-in.
    private static (Action<string, string>? Succeeded, Action? Failed) TakeCallbacks()
    {
        var pending = (_callbackSucceed, _callbackFailed);
        (_callbackSucceed, _callbackFailed) = (null, null);
        return pending;
    }
}
