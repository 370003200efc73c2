namespace SkarnVale.Benchmarks;

/// <summary>What one call takes: its time, and the bytes that it allocates.</summary>
internal readonly record struct Cost(double Seconds, double Bytes)
{
    public Quantity Time => Quantity.Seconds(Seconds);

    public Quantity Allocated => Quantity.Bytes(Bytes);

    /// <summary>The cost of one of the so many items that a call works through.</summary>
    public Cost Per(int items) => new(Seconds / items, Bytes / items);
}
