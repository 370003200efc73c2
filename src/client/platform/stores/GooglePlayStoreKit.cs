using SkarnVale.Engine.Native;

namespace Tarquell;

/// <summary>Google Play's purchases, through the Android side's billing manager. Without one, requests do nothing.</summary>
public sealed class GooglePlayStoreKit : StoreKitBase
{
    private const string AndroidClass = "com.tarquell.skarnvale_googleplay_iap.BillingManager";

    private IAndroidObject? storeKit;

    public override bool IsSupport => storeKit != null;

    /// <summary>The key is not passed on: the billing manager takes none.</summary>
    public override void Init(string? billingPubKey)
    {
        try
        {
            storeKit = (IAndroidObject?)NativeBridge.CallStatic(AndroidClass, "getInstance");
            storeKit?.Call("init");
            EDebug.Log("init start");
        }
        catch (Exception e)
        {
            EDebug.LogException(e);
        }
    }

    public override void GetProductsInfo(List<string>? productIds, List<string>? subscriptionIds) =>
        Request("getProductsInfo", productIds?.ToArray() ?? [], subscriptionIds?.ToArray() ?? []);

    public override void MakePuchase(string productId, string payload, int isSUBSType) =>
        Request("makePurchase", productId, payload, isSUBSType);

    public override void RestoreTransactions() => Request("restoreTransaction");

    /// <summary>Always true; whether it worked comes as a reply.</summary>
    public override bool RemovePurchaseFromQueue(string productIdentifier, string transactionReceipt, int iapType)
    {
        Request("removePurchaseFromQueue", productIdentifier, transactionReceipt, iapType);
        return true;
    }

    /// <summary>Always empty; the code comes as the reply "OnCountryCode".</summary>
    public override string GetCountryCode()
    {
        Request("getCountryCode");
        return "";
    }

    private void Request(string method, params object?[] arguments) => Guard.Run(() => storeKit?.Call(method, arguments));
}
