using System.Globalization;

namespace SkarnVale.Benchmarks;

/// <summary>A figure with its unit, shown at a readable scale.</summary>
internal readonly record struct Quantity(double Value, string Unit)
{
    public const double Megabyte = 1024 * 1024;

    public static Quantity Seconds(double value) => new(value, "s");

    public static Quantity Bytes(double value) => new(value, "B");

    public static Quantity PerSecond(double value) => new(value, "/s");

    public static Quantity Count(double value) => new(value, "");

    public override string ToString()
    {
        var (scale, unit) = (Unit, Math.Abs(Value)) switch
        {
            ("s", < 1e-6) => (1e-9, "ns"),
            ("s", < 1e-3) => (1e-6, "us"),
            ("s", < 1) => (1e-3, "ms"),
            ("B", >= Megabyte) => (Megabyte, "MB"),
            ("B", >= 1024) => (1024, "KB"),
            _ => (1, Unit),
        };

        // Significant digits, so that a few bytes spread over many calls do not read as none.
        double shown = Value / scale;
        return $"{shown.ToString(Math.Abs(shown) < 999.5 ? "G3" : "N0", CultureInfo.InvariantCulture)} {unit}".TrimEnd();
    }
}
