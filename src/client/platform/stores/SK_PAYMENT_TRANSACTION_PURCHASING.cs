namespace Tarquell;

/// <summary>The state of a store transaction.</summary>
public enum SK_PAYMENT_TRANSACTION_PURCHASING
{
    Purchasing = 0,
    Purchased = 1,
    Failed = 2,
    Restored = 3,
}
