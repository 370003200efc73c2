using Tarquell.Core;
using Tarquell.Util;

namespace SkarnVale.Benchmarks;

/// <summary>The paths that run in every frame or for every table cell, none of which may leave garbage.</summary>
internal sealed class CoreSuite : Suite
{
    private const int Entries = 100;

    public override IEnumerable<Row> Run()
    {
        var host = TestHost.Start();
        (string What, Cost Cost)[] costs =
        [
            ($"registry pass over {Entries} entries", RegistryPass(host)),
            ("event emission", Emission()),
            .. Micro.Run<CodecBenchmarks>().Select(result => ($"number, {result.Key}", result.Value)),
        ];

        foreach (var (what, cost) in costs)
        {
            yield return Row.NoAllocation($"{what}: allocated", cost);
            yield return new Row($"{what}: time", cost.Time);
        }

        yield return PlaceholderPass();
    }

    /// <summary>A whole frame with every kind of loop in use, and an entry that leaves and returns.</summary>
    private static Cost RegistryPass(TestHost host)
    {
        Counter[] entries = [.. Enumerable.Range(0, Entries).Select(_ => new Counter())];
        Counter visitor = new(), others = new();
        Action count = others.ZUpdate;
        Array.ForEach(entries, AllUpdate.AddUpdate);
        HalfSecondUpdate.AddUpdate(others);
        ActionUpdate.AddAction(count);
        ActionTimerUpdate.AddAction(100, count);

        var cost = Measure.One(
            () =>
            {
                WaitMainThread.Wait(count);
                AllUpdate.AddUpdate(visitor);
                host.Step();
                AllUpdate.RemoveUpdate(visitor);
                host.Step();
            },
            calls: 1000);
        return entries[^1].Calls > 0 ? cost.Per(2) : throw new InvalidOperationException("The registry did not run.");
    }

    /// <summary>The mean of the three forms of emission, each reaching the default dispatcher and an extra one.</summary>
    private static Cost Emission()
    {
        var received = new Counter();
        var extra = new EventDispatcher();
        EventCenter.AddDispatcher(extra);
        EventCenter.On("Hit", _ => received.ZUpdate());
        extra.On("Hit", _ => received.ZUpdate());

        var cost = Measure.One(
            () =>
            {
                EventCenter.Emit("Hit");
                EventCenter.Emit("Hit", received);
                EventCenter.EmitV("Hit", 12.5f);
            },
            calls: 10_000);
        return received.Calls > 0 ? cost.Per(3) : throw new InvalidOperationException("No event arrived.");
    }

    /// <summary>Its baseline is the allocation of the result alone.</summary>
    private static Row PlaceholderPass()
    {
        Dictionary<string, string> values = new() { ["price"] = "1,234,567,890", ["coin"] = "icon_coin" };
        string result = "";
        var (filled, copied) = Measure.Against(
            () => result = Utils.GetImgMixString("Cost #1{coin} (#1{price})", values),
            () => result = new string(result.AsSpan()),
            calls: 1000);
        return new Row("filling placeholders: allocated", filled.Allocated, copied.Allocated, Goal.AtMost(1));
    }

    private sealed class Counter : IZUpdate
    {
        public long Calls { get; private set; }

        public void ZUpdate() => Calls++;
    }
}
