/*
 * Plays the store's side of a sale: calls are answered with named replies, mostly with the outcome
 * that the shared script picks. MakePurchase puts a sale on the unfinished list,
 * RestoreTransaction reports that list as JSON, and RemovePurchaseFromQueue takes the sale off by
 * its receipt. The list changes only if the script's answer returns true.
 */
using System.Text.Json;

namespace SkarnVale.Phone;

/// <summary>
/// The billing manager. It sells any product at one price, and keeps a purchase until the game finishes it or ends.
/// </summary>
internal sealed class BillingManager(PhoneSettings settings, OutcomeScript script) : SimulatedObject
{
    private const int Consumable = 0;
    private const int Subscription = 1;

    private readonly List<Purchase> _unfinished = [];
    private int _orders;

    public void Init() => Answer(Operation.Billing, "InitSuccessful", "InitError", "");

    public void GetProductsInfo(string[] productIds, string[] subscriptionIds)
    {
        var products = productIds.Select(id => new Product(id, Consumable))
            .Concat(subscriptionIds.Select(id => new Product(id, Subscription)));
        Answer(Operation.Products, "ProductInfoReceived", "ProductInfoError", Json(products));
    }

    public void MakePurchase(string productId, string payload, int iapType)
    {
        // The number goes up before the outcome is known, so a failed purchase uses one up too and
        // receipts are not reused.
        var purchase = new Purchase(productId, payload, iapType, $"simulated-order-{++_orders}");
        if (Answer(Operation.Pay, "PurchaseSuccessful", "PurchaseError", Json(purchase)))
            _unfinished.Add(purchase);
    }

    public void RestoreTransaction() => Answer(Operation.Restore, "RestoreInfoReceived", "RestoreInfoError", Json(_unfinished));

    public void RemovePurchaseFromQueue(string productId, string receipt, int iapType)
    {
        // Type 0 gives StoreKit_ConsumeSuccessful or StoreKit_ConsumeError, any other type the
        // AckPurchase pair. The product id is only echoed; an unknown receipt removes nothing yet
        // is answered alike.
        string step = iapType == Consumable ? "Consume" : "AckPurchase";
        if (Answer(Operation.Finish, step + "Successful", step + "Error", productId))
            _unfinished.RemoveAll(purchase => purchase.Receipt == receipt);
    }

    public void GetCountryCode() => new Reply("StoreKit_OnCountryCode", settings.CountryCode).Send();

    private static string Json(object value) => JsonSerializer.Serialize(value, JsonSerializerOptions.Web);

    /// <summary>
    /// Failure and cancel arrive under the same name, so only the error text tells them apart.
    /// </summary>
    private bool Answer(Operation operation, string successName, string errorName, string text) => script.Answer(
        operation,
        success: new("StoreKit_" + successName, text),
        failure: new("StoreKit_" + errorName, """{"error":"failure"}"""),
        cancel: new("StoreKit_" + errorName, """{"error":"cancel"}"""));

    private sealed record Product(string ProductId, int IapType, decimal Price = 0.99m, string Currency = "USD");

    private sealed record Purchase(string ProductId, string Payload, int IapType, string Receipt);
}
