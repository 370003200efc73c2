/*
 * Checks that stored values outlast a restart and that bad storage is reported without losing what
 * can be kept. Blocks under FreshSystem.Run play successive runs of the program, linked by one
 * temporary data folder.
 */
using SkarnVale.Engine;

namespace SkarnVale.Tests.Engine;

public class KeyValueStoreTests
{
    [Fact]
    public void ValuesSurviveARestartAndADamagedFileIsSetAside()
    {
        using var folder = new TempFolder();
        string data = folder.Path, file = folder.PathOf(KeyValueStore.FileName);

        FreshSystem.Run(() =>
        {
            TestHost.Start(setup => setup with { DataPath = data });
            KeyValueStore.Set("名", "a \"b\"\n");
            KeyValueStore.Save();
        });
        FreshSystem.Run(() =>
        {
            TestHost.Start(setup => setup with { DataPath = data });
            Assert.Equal("a \"b\"\n", KeyValueStore.Get("名", ""));
        });

        // The text breaks off inside a string, so it is not valid JSON. The next run must fall
        // back to the default, log the path and keep these contents under ".damaged".
        File.WriteAllText(file, "{ \"名\": \"a");
        FreshSystem.Run(() =>
        {
            var host = TestHost.Start(setup => setup with { DataPath = data });
            Assert.Equal("default", KeyValueStore.Get("名", "default"));
            Assert.Contains(file, Assert.Single(host.Messages(LogKind.Error)));
        });
        Assert.Equal("{ \"名\": \"a", File.ReadAllText(file + ".damaged"));
    }

    [FreshFact]
    public void AnUnwritableFolderIsReportedOnceAndTheValuesStayInMemory()
    {
        // The data path leads through the name of a JSON file, where no folder can be made, so
        // both saves fail but log one error.
        var host = TestHost.Start(setup => setup with { DataPath = setup.PackagePath + "/build-settings.json/data" });
        foreach (string value in new[] { "1", "2" })
        {
            KeyValueStore.Set("key", value);
            KeyValueStore.Save();
        }

        Assert.Equal("2", KeyValueStore.Get("key", ""));
        Assert.Single(host.Messages(LogKind.Error));
    }
}
