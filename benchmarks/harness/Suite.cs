namespace SkarnVale.Benchmarks;

/// <summary>
/// A group of benchmarks. Every subclass is found by reflection (<c>CoreSuite</c> is "core" on the command line) and runs on
/// the first thread of a process of its own, so it may call <see cref="TestHost.Start"/> once.
/// </summary>
internal abstract class Suite
{
    public static SortedDictionary<string, Type> All { get; } = new(
        typeof(Suite).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Suite)) && !type.IsAbstract)
            .ToDictionary(type => type.Name.Replace(nameof(Suite), "").ToLowerInvariant()),
        StringComparer.Ordinal);

    /// <summary>Measures and yields the table's rows. Throw when the work measured turns out not to have been done.</summary>
    public abstract IEnumerable<Row> Run();
}
