namespace Tarquell;

/// <summary>
/// An app store's in-app purchases. Requests return at once, and their results come as the event "PF_OnStoreKit". Main thread
/// only.
/// </summary>
public abstract class StoreKitBase
{
    public virtual bool IsSupport { get; set; }

    public abstract void Init(string? billingPubKey);

    public virtual string GetReceiptURL() => "";

    public abstract void GetProductsInfo(List<string>? productIds, List<string>? subscriptionIds);

    public abstract void MakePuchase(string productId, string payload, int isSUBSType);

    public abstract void RestoreTransactions();

    /// <summary>Finishes a purchase that has been delivered: consumes a product, or acknowledges a subscription.</summary>
    public abstract bool RemovePurchaseFromQueue(string productIdentifier, string transactionReceipt, int iapType);

    public abstract string GetCountryCode();

    public virtual void ClearTransactions() { }

    public virtual void GetPendingAppStorePurchase() { }
}
