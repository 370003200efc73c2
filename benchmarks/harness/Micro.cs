using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace SkarnVale.Benchmarks;

/// <summary>Measures calls of a few nanoseconds with BenchmarkDotNet, which runs them on a thread of its own.</summary>
internal static class Micro
{
    /// <summary>The cost of each <c>[Benchmark]</c> method of a public, unsealed class, by the method's name.</summary>
    public static Dictionary<string, Cost> Run<T>()
    {
        using var folder = new TempFolder();
        var log = new AccumulationLogger();
        var job = Job.ShortRun
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithIterationTime(TimeInterval.FromMilliseconds(150));
        var config = ManualConfig.CreateEmpty()
            .AddJob(job)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddLogger(log)
            .WithArtifactsPath(folder.Path);

        var reports = BenchmarkRunner.Run<T>(config).Reports;
        if (reports.IsEmpty || reports.Any(report => !report.Success || report.ResultStatistics == null))
            throw new InvalidOperationException($"{typeof(T).Name} did not run:\n{log.GetLog()}");
        return reports.ToDictionary(report => report.BenchmarkCase.Descriptor.WorkloadMethod.Name, CostOf);
    }

    private static Cost CostOf(BenchmarkReport report) => new(
        report.ResultStatistics!.Median * 1e-9,
        report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? double.NaN);
}
