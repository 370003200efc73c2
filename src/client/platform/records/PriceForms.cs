using System.Globalization;

namespace Tarquell;

/// <summary>The three ways in which channels take a price. A test purchase costs the smallest amount of each.</summary>
internal static class PriceForms
{
    public static float Cents(this in PayInfo info) => info.testPrice != 0 ? 1 : info.price * 100;

    public static float Units(this in PayInfo info) => info.testPrice != 0 ? 1 : info.price;

    public static float Small(this in PayInfo info) => info.testPrice != 0 ? 0.01f : info.price;

    /// <summary>
    /// Seven significant digits round off the error of single precision: 4.99 × 100 is 498.99997, and must read 499.
    /// </summary>
    public static string ToPriceText(this float price) => price.ToString("G7", CultureInfo.InvariantCulture);
}
