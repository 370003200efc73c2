/*
 * Checks stored key-value texts: change callbacks, immediate saving to disk and the handling of
 * defaults.
 */
using SkarnVale.Engine;
using Tarquell.Util;

namespace SkarnVale.Tests.Core;

public sealed class LocalDataTests
{
    [FreshFact]
    public void AChangeIsOnDiskAtOnceAndTellsEachCallbackOnce()
    {
        TestHost.Start();
        List<string> told = [];
        Action<string> one = value => told.Add("one " + value), two = value => told.Add("two " + value);
        foreach (var callback in new[] { one, two, one })
            LocalData.RegisterOnChange("K", callback);

        LocalData.SaveString("K", "x");
        LocalData.SaveString("K", "x");
        LocalData.UnRegisterOnChange("K", two);
        LocalData.SaveString("K", "changed");

        // Registering "one" again moved it behind "two" without doubling it, and saving an
        // unchanged value tells nobody.
        Assert.Equal(["two x", "one x", "one changed"], told);
        Assert.Contains("changed", File.ReadAllText(Path.Combine(App.DataPath, KeyValueStore.FileName)));
    }

    [FreshFact]
    public void AStoredValueBeatsTheDefaultAndTheFirstDefaultStays()
    {
        TestHost.Start();
        // Written under the key's literal text, which pins the constant's value: changing it would
        // lose values that are already stored.
        KeyValueStore.Set("LAST_GC_CANCEL", "stored");

        Assert.Equal("stored", LocalData.LoadString(LocalData.LAST_GAMECENTER_CANCEL, "a"));
        // The first default is kept as the key's value, so the later "b" has no effect.
        Assert.Equal(["a", "a"], [LocalData.LoadString("K", "a"), LocalData.LoadString("K", "b")]);
    }
}
