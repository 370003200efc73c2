namespace SkarnVale.Engine.Native;

/// <summary>
/// The app's native iOS functions, under their exported names. A host overrides those it has; the others do nothing and answer
/// false or the empty text, as they do on every other system. Called on the main thread.
/// </summary>
public interface IIosFunctions
{
    void StoreKit_Init() { }

    void StoreKit_GetProducts(string productIdJsonStr) { }

    void StoreKit_RestoreTransactions() { }

    bool StoreKit_FinishTransaction(string transactionId) => false;

    string StoreKit_GetAppStoreReceiptURL() => "";

    void StoreKit_MakePuchase(string productId, string appUsername, int quantity) { }

    string StoreKit_StorefrontCode() => "";

    bool KXGameCenter_IsSupported() => false;

    bool KXGameCenter_GetCanShowRate() => false;

    void KXGameCenter_ShowRate() { }

    void KXGameCenter_SignIn() { }

    void KXGameCenter_ReportScore(long score, string category) { }

    void KXGameCenter_ReportAchievement(string identifier, double percentComplete, bool banner) { }

    void KXGameCenter_ShowLeaderboard() { }

    void KXGameCenter_ShowAchievements() { }

    /// <summary>The callback takes a function name and a message, on any thread.</summary>
    void AppleSignIn_RegisterCallback(Action<string, string> callback) { }

    bool AppleSignIn_IsSupported() => false;

    void AppleSignIn_LoginWithAppleId() { }

    void AppleSignIn_GetCredentialStateForUser(string userId) { }

    void DeclaredAgeRange_GetAgeRange() { }
}
