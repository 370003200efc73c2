/*
 * Checks what the client works out about its surroundings: UI size, engine events, device
 * settings, device identifier and version configuration. The first two tests launch a game from an
 * Installation and step it; the others start only a TestHost and call the code directly. Much of
 * what they check is static state, so the order of steps within a test matters.
 */
using System.Text.Json;
using SkarnVale.Engine;
using Tarquell;
using Tarquell.UI;
using Tarquell.Util;

namespace SkarnVale.Tests.Boot;

public class ConfigurationTests
{
    [FreshFact]
    public void TheUIFollowsTheScreenAndTheRepairButtonKeepsClearOfANotch()
    {
        using var game = new Installation();
        // The expected sizes keep the screen's shape and are at least 1136 by 640. 1024x768 is
        // narrower than that shape, so the width is 1136 and the height 1136 * 768 / 1024 = 852.
        // 1920x1080 is slightly wider, so the height is 640 and the width 1137.8, cut to 1137.
        var host = game.Launch(consented: false);
        (int Width, int Height, int UIW, int UIH, float Background)[] screens =
            [(1024, 768, 1136, 852, 1.069f), (1920, 1080, 1137, 640, 0.804f), (2400, 1080, 1422, 640, 0.9648f)];

        foreach (var screen in screens)
        {
            Screen.Resize(new Vector2Int(screen.Width, screen.Height));
            host.Step(3);
            Assert.Equal((screen.UIW, screen.UIH), (Configuration.UIW, Configuration.UIH));
            Assert.Equal(screen.UIH, ((LayoutRect)SkarnValeMain.UIRoot).Size.Y, 0.5);
            foreach (string picture in (string[])["bg", "bg_CN"])
                Assert.Equal(screen.Background, SplashUI.Instance.Transform.Find(picture)!.LocalScale.X, 0.0001);
        }

        // The safe area starts 88 pixels from the left and reaches the right edge. In UI units
        // that is 88 * 640 / 1080 = 52.1, and the overlay is expected to give way by as much on
        // both sides.
        Screen.Resize(new Vector2Int(2400, 1080), new Rect(88, 0, 2312, 1080));
        ClientFixUI.Instance.Show();
        var overlay = (LayoutRect)ClientFixUI.Instance.Transform;
        Assert.Equal(52.1, overlay.OffsetMin.X, 0.1);
        Assert.Equal(-52.1, overlay.OffsetMax.X, 0.1);
    }

    [FreshFact]
    public void TheEnginesNotificationsBecomeEventsAndOnlyTheFirstLineIsInformation()
    {
        using var game = new Installation();
        var host = game.Launch(consented: false);
        List<string> events = [];
        // Events that carry a bool are noted with its value, such as "OnApplicationFocusFalse";
        // others by name alone.
        foreach (string name in (string[])["OSBackKeyDown", "OnApplicationFocus", "OnApplicationPause", "OnApplicationQuit"])
            EventCenter.On(name, ev => events.Add($"{ev.name}{(ev as ZEvent<bool>)?.data}"));

        host.PressKey(Key.Escape);
        // A held key's repeat must not count as a second press: the list below has OSBackKeyDown
        // once.
        InputFeed.PressKey(Key.Escape, isRepeat: true);
        host.Step(3);
        MainLoop.NotifyFocus(false);
        MainLoop.NotifyPause(true);
        MainLoop.Shutdown();

        Assert.Equal(["OSBackKeyDown", "OnApplicationFocusFalse", "OnApplicationPauseTrue", "OnApplicationQuit"], events);
        // Single also fails if any second line is logged as information.
        Assert.EndsWith("SkarnValeMain Awake", Assert.Single(host.LogText.Split('\n'), line => line.Contains("[INFO]")));
    }

    [FreshTheory]
    [InlineData(DevicePlatform.Android, "", "Android Touch 24 channel:3 low:True")]
    [InlineData(DevicePlatform.IPhone, "iPhone15,2", "iOS Touch 30 channel:3 low:False")]
    [InlineData(DevicePlatform.IPhone, "iPhone7,1", "iOS Touch 24 channel:3 low:True")]
    [InlineData(DevicePlatform.Desktop, "", "Unknown Keyboard 60 channel:0 low:False")]
    public void TheSettingsAreFittedToTheDevice(DevicePlatform platform, string model, string expected)
    {
        // The processor count is the same for all cases, so the results differ only by platform
        // and model.
        TestHost.Start(setup =>
            setup with { Device = setup.Device with { Platform = platform, Model = model, ProcessorCount = 4 } });
        // Set before Initialize to show that the phones keep the 3 while the desktop case ends
        // with 0.
        Configuration.PACKAGE_PLATFORM = 3;

        Configuration.Initialize();

        Assert.Equal(
            expected,
            $"{Configuration.osName} {Configuration.controllerType} {Configuration.CLIENT_FRAME_RATE}"
            + $" channel:{Configuration.PACKAGE_PLATFORM} low:{Configuration.IsLowPerformanceDevice}");
        // Saved after Initialize, yet it takes effect at once. A stored "true" makes the property
        // false, even for the two devices that began as low.
        LocalData.SaveString(LocalData.LOW_PERFORMANCE_DEVICE, "true");
        Assert.False(Configuration.IsLowPerformanceDevice);
    }

    [FreshFact]
    public void TheFirstDeviceIdentifierSticksAndAnUnusableFileIsOnlyLogged()
    {
        var host = TestHost.Start();
        string file = App.DataPath + "/did.txt";
        // The tuple is evaluated from left to right, so Identify has written the file before it is
        // read.
        Assert.Equal(("test-device", "test-device"), (Identify(), File.ReadAllText(file)));

        File.WriteAllText(file, "first");
        Assert.Equal("first", Identify());
        // An empty file gives no identifier: the device's own is used, and the file stays empty.
        File.WriteAllText(file, "");
        Assert.Equal(("test-device", ""), (Identify(), File.ReadAllText(file)));

        File.Delete(file);
        // A folder in the file's place makes it unusable. The identifier must still come out, with
        // exactly one error logged in the whole test.
        Directory.CreateDirectory(file);
        Assert.Equal("test-device", Identify());
        Assert.Contains("did.txt", Assert.Single(host.Messages(LogKind.Error)));

        static string Identify()
        {
            Configuration.InitDeviceID();
            return Configuration.TEST_DEVICE_ID;
        }
    }

    [FreshFact]
    public void TheVersionConfigurationPrefersThisClientsEntriesAndRefusesWrongMembers()
    {
        TestHost.Start();
        const string Good = """
            { "minpkgvs": "1.0", "minpkgvs_dic": { "other": "9" }, "targetpkgvs": "2.0", "targetpkgvs_dic": {},
              "targetres": "main", "targetres_dic": { "4.8.0": 48 }, "review_dic": { "4.8.0": 0, "4.9.0": 1 } }
            """;
        var version = new PKGVersion();
        version.JsonParse(JsonElement.Parse(Good));
        // "minpkgvs_dic" has no entry for this client, so the general "1.0" stands. The 4.8.0
        // entries win elsewhere: the number 48 replaces "main" and is read as text, and 0 means no
        // review.
        Assert.Equal(("1.0", "48", false), (version.minpkgvs, version.targetres, version.isReview));

        (string, string)[] faults = [("\"1.0\"", "1.0"), ("\"targetres\"", "\"res\""), (": 1 }", ": \"1\" }"), ("{},", "[],")];
        // Each fault spoils one spot: a number for a string, a missing member, a string for a
        // number, an array for an object. The third is in the 4.9.0 entry, so entries for other
        // versions are checked too.
        foreach (var (good, bad) in faults)
            Assert.Throws<JsonException>(() => version.JsonParse(JsonElement.Parse(Good.Replace(good, bad))));
    }
}
