namespace SkarnVale.Benchmarks;

/// <summary>A bound that a figure should keep to; the bound itself is within it.</summary>
internal readonly record struct Goal(double Bound, bool IsUpper)
{
    public static Goal AtMost(double bound) => new(bound, IsUpper: true);

    public static Goal AtLeast(double bound) => new(bound, IsUpper: false);

    public bool IsMetBy(double figure) => IsUpper ? figure <= Bound : figure >= Bound;
}
