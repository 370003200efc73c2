namespace Tarquell;

/// <summary>One store transaction. The game logic fills it from the store's replies.</summary>
public sealed class SKPaymentTransaction
{
    public string? transactionIdentifier;
    public SK_PAYMENT_TRANSACTION_PURCHASING transactionState;
    public float transactionDate;
    public string? transactionReceipt;
    public SKPaymentTransaction? originalTransaction;
    public string? productIdentifier;
    public string? quantity;
    public string? error;
    public string? payload;
    public string? signature;
    public string? appReceipt;
    public int iapType;
}
