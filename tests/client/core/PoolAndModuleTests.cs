/*
 * Exercises the static object pool, the singleton base class and the registry of clear-up modules
 * through what they leave behind: a count, an object identity or a text that callbacks append to.
 * Item and Service are minimal implementations whose hooks only record that they ran. The pool,
 * the singleton and the registry are static, so each test depends on the order of its own calls.
 */
using Tarquell.Core;
using Tarquell.Util;
using Pool = Tarquell.Util.ObjectPool<SkarnVale.Tests.Core.PoolAndModuleTests.Item>;

namespace SkarnVale.Tests.Core;

public sealed class PoolAndModuleTests
{
    [FreshFact]
    public void APoolKeepsEachObjectOnceAndOnlyUpToItsBound()
    {
        Item item = Pool.GetObj(), surplus = Pool.GetObj();
        // The second recycle still calls OnRecycle, which is why the story holds two in a row, but
        // the pool stores the object once.
        Array.ForEach([item, item, null], Pool.Recycle);
        Assert.Equal(1, Pool.GetSize());
        Assert.Same(item, Pool.GetObj());

        Pool.Recycle(item);
        Pool.Init(80);
        Pool.Recycle(surplus);
        // The surplus object was turned away: its OnRecycle ran, yet Destroy never reaches it.
        Assert.Equal(51, Pool.GetSize());

        Pool.Destroy();
        Assert.Equal(0, Pool.GetSize());
        Assert.Equal("get recycle recycle get recycle destroy ", item.Story);
        Assert.Equal("get recycle ", surplus.Story);
    }

    [FreshFact]
    public void AReleasedSingletonIsEndedAndReplaced()
    {
        Service.Release();
        var first = Service.Instance;
        Assert.Same(first, Service.Instance);

        Service.Release();

        Assert.True(first.IsReleased);
        Assert.NotSame(first, Service.Instance);
    }

    [FreshFact]
    public void ModulesAreClearedInOrderAndStayRegisteredAfterAFailure()
    {
        List<string> cleared = [];
        ResourceGCManager.RegisterModule("B", () => cleared.Add("first"));
        ResourceGCManager.RegisterModule("B", () => cleared.Add("ignored"));
        ResourceGCManager.RegisterModule("none", null);
        // A throws in the first pass, when the list holds one entry, and adds "second" in the
        // next, when it holds two. The third pass adds nothing, so a completed pass leaves no
        // module registered.
        ResourceGCManager.RegisterModule("A", () => cleared.Add(cleared.Count > 1 ? "second" : throw new IOException()));

        Assert.Throws<IOException>(ResourceGCManager.ClearAllModules);
        ResourceGCManager.ClearAllModules();
        ResourceGCManager.ClearAllModules();

        Assert.Equal(["first", "first", "second"], cleared);
    }

    internal sealed class Item : IPoolObject
    {
        public string Story { get; private set; } = "";

        public void OnGet() => Story += "get ";

        public void OnRecycle() => Story += "recycle ";

        public void Destroy() => Story += "destroy ";
    }

    private sealed class Service : ILSingleton<Service>
    {
        public bool IsReleased { get; private set; }

        protected override void InternalRelease() => IsReleased = true;
    }
}
