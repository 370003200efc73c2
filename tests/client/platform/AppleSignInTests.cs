/*
 * Tests Apple sign-in with a fake iOS side that keeps the registered callback and counts login
 * requests. Each answer is sent through that callback from a worker thread, after which the stored
 * id and name are read back. Init registers the callback, so it must run before the first answer.
 */
using SkarnVale.Engine;
using SkarnVale.Engine.Native;
using Tarquell;
using Tarquell.Util;

namespace SkarnVale.Tests.Platforms;

public sealed class AppleSignInTests
{
    [FreshFact]
    public void Answers_from_any_thread_end_a_sign_in_once_and_keep_the_stored_user_current()
    {
        var ios = new SignInService();
        using var rig = new PlatformRig(ios: ios);
        List<string> results = [];
        void SignIn() =>
            AppleSignIn.SignIn((id, name) => results.Add($"{id} {name} {MainThread.IsCurrent}"), () => results.Add("failed"));
        // Settles after the callback, since the answer is handled later on the main thread, and
        // returns the stored id and name joined together.
        string StoredAfter(string function, string message)
        {
            rig.Host.Await(Task.Run(() => ios.Callback!(function, message)));
            rig.Settle();
            return LocalData.LoadString("APPLE_USER_ID", "") + LocalData.LoadString("APPLE_USER_NICKNAME", "");
        }

        LocalData.SaveString("APPLE_USER_ID", "earlier");
        AppleSignIn.Init();
        Assert.True(AppleSignIn.IsLogin());

        SignIn();
        // An answer with too few fields is ignored: the stored user stays and the sign-in remains
        // open for the next answer.
        Assert.Equal("earlier", StoredAfter("AppleSignInSuccess", "too~!~short"));
        Assert.Equal("SECRET.1Ann", StoredAfter("AppleSignInSuccess", "SECRET@mail.test~!~SECRET.1~!~Ann"));
        Assert.Equal("SECRET.1Ann", StoredAfter("GetCredentialStateSuccess", "transferred"));
        // Clears the stored user but reports no failure, because the sign-in has already ended
        // with Ann.
        Assert.Equal("", StoredAfter("AppleSignInError", ""));
        Assert.Equal(["SECRET.1 Ann True"], results);

        SignIn();
        StoredAfter("AppleSignInError", "");
        // The error has ended the second sign-in, so this late success is stored but not reported.
        Assert.Equal("idBo", StoredAfter("AppleSignInSuccess", "~!~id~!~Bo"));
        Assert.Equal("", StoredAfter("GetCredentialStateSuccess", "revoked"));
        Assert.Equal(["SECRET.1 Ann True", "failed"], results);
        Assert.Equal((2, false), (ios.Requests, AppleSignIn.IsLogin()));
        Assert.DoesNotMatch("SECRET|Ann", rig.Host.LogText);
    }

    [FreshFact]
    public void On_Android_no_iOS_service_is_supported()
    {
        TestHost.Start();
        LocalData.SaveString("APPLE_USER_ID", "earlier");
        var store = new AppStoreKit();

        AppleSignIn.Init();
        store.Init(null);

        // The stored id alone does not count as a login here.
        Assert.False(AppleSignIn.IsLogin() || new IOSGameCenterImp().IsSupport);
        Assert.False(store.IsSupport || store.RemovePurchaseFromQueue("a", "b", 0));
    }

    private sealed class SignInService : IIosFunctions
    {
        public Action<string, string>? Callback { get; private set; }

        public int Requests { get; private set; }

        public bool AppleSignIn_IsSupported() => true;

        public void AppleSignIn_RegisterCallback(Action<string, string> callback) => Callback = callback;

        public void AppleSignIn_LoginWithAppleId() => Requests++;
    }
}
