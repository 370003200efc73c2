namespace SkarnVale.Benchmarks;

/// <summary>A line of the table. With a baseline the goal is for the ratio; without one, for the measured value.</summary>
internal sealed record Row(string What, Quantity Measured, Quantity? Baseline = null, Goal? Goal = null)
{
    public double? Ratio => Measured.Value / Baseline?.Value;

    /// <summary>Null for a figure that is only reported.</summary>
    public bool? IsMet => Goal?.IsMetBy(Ratio ?? Measured.Value);

    /// <summary>The row of something that must not allocate.</summary>
    public static Row NoAllocation(string what, Cost cost) => new(what, cost.Allocated, Goal: Benchmarks.Goal.AtMost(0));
}
