using System.Text.Json;
using SkarnVale.Engine.Native;

namespace Tarquell;

/// <summary>The App Store's purchases, through the iOS native functions. On other systems it does nothing.</summary>
public sealed class AppStoreKit : StoreKitBase
{
    public override void Init(string? billingPubKey)
    {
        NativeBridge.Ios.StoreKit_Init();
        IsSupport = Configuration.IsIOSDevice;
    }

    public override string GetReceiptURL() => NativeBridge.Ios.StoreKit_GetAppStoreReceiptURL();

    public override void GetProductsInfo(List<string>? productIds, List<string>? subscriptionIds) =>
        NativeBridge.Ios.StoreKit_GetProducts(JsonSerializer.Serialize(productIds ?? []));

    /// <summary>Buys one. The payload travels as the user name, which the store hands back with the transaction.</summary>
    public override void MakePuchase(string productId, string payload, int isSUBSType) =>
        NativeBridge.Ios.StoreKit_MakePuchase(productId, payload, quantity: 1);

    public override void RestoreTransactions() => NativeBridge.Ios.StoreKit_RestoreTransactions();

    /// <summary>This store finishes a purchase by its transaction id, which is given as the receipt.</summary>
    public override bool RemovePurchaseFromQueue(string productIdentifier, string transactionReceipt, int iapType) =>
        NativeBridge.Ios.StoreKit_FinishTransaction(transactionReceipt);

    public override string GetCountryCode() => NativeBridge.Ios.StoreKit_StorefrontCode();
}
