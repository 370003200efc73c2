using System.Text.Json;
using System.Text.Json.Nodes;
using SkarnVale.Engine.Native;
using SkarnVale.Phone;
using Tarquell;

namespace SkarnVale.Tests.Platforms;

/// <summary>
/// The platform services between a recording Android side and <see cref="GameLogic"/>, with every log level on and one local
/// server for reports, analytics and purchases. For fresh tests.
/// </summary>
internal sealed class PlatformRig : IDisposable
{
    /// <param name="phone">Puts the simulated phone's Android side in place of the recording one.</param>
    public PlatformRig(int channel = 0, PhoneSettings? phone = null, IIosFunctions? ios = null)
    {
        Host = TestHost.Start(setup =>
        {
            var settings = BuildSettings.Read(setup.PackagePath);
            var analytics = settings.Analytics with { Receiver = Server.Address };
            (settings with { ReportAddress = Server.Address + "/report.asp", Analytics = analytics }).Write(setup.PackagePath);

            var native = SimulatedPhone.Equip(setup, () => channel, phone ?? new PhoneSettings()).Native;
            var android = phone == null ? Android : native.Android;
            return setup with { Native = native with { Android = android, Ios = ios ?? native.Ios } };
        });

        EDebug.CurrentLogLevels = (LogLevel)127;
        (Configuration.PACKAGE_PLATFORM, Configuration.sdkinfo) = (channel, "SECRET-sdkinfo");
        Feature.Init();
        GameLogic.Install();
        Platform.PreCallNative();
        Android.Take();
    }

    public TestHost Host { get; }

    public RecordingAndroid Android { get; } = new();

    public WebServer Server { get; } = new(_ => WebReply.Ok());

    /// <summary>A complete pay record.</summary>
    public JsonObject Purchase => new()
    {
        ["roleId"] = "77",
        ["code"] = "gold60",
        ["id"] = 12,
        ["keyword"] = "gold",
        ["appOrderId"] = "SECRET-order@b@c",
        ["callbackInfo"] = "info",
        ["callbackUrl"] = "http://pay.test/done",
        ["price"] = 4.99,
        ["productName"] = "Gold;60",
        ["roleName"] = "Ti~!~ger",
        ["userLv"] = "9",
        ["vipLv"] = "3",
        ["money"] = "500",
        ["armyId"] = "41",
        ["accountId"] = "SECRET-account",
        ["aKeyOfALaterVersion"] = true,
    };

    /// <summary>Sends a message from the Android side and runs the frame that delivers it.</summary>
    /// <returns>What the game logic heard.</returns>
    public string Reply(string method, string text)
    {
        NativeBridge.SendMessage("TQ_sdks", method, text);
        return Settle(frames: 1);
    }

    /// <returns>What the game logic heard.</returns>
    public string Settle(int frames = 4)
    {
        Host.Step(frames);
        return GameLogic.Take();
    }

    /// <summary>The calls into the Android side that the step makes.</summary>
    public string CallsOf(Action step)
    {
        Android.Take();
        step();
        return Android.Take();
    }

    /// <summary>Waits for so many requests to the path, and gives all that came.</summary>
    public ReceivedRequest[] AwaitRequests(string path, int count)
    {
        ReceivedRequest[] Received() => [.. Server.Requests.Where(request => request.Path == path)];
        Host.StepUntil(() => Received().Length >= count);
        return Received();
    }

    public JsonElement[] AwaitAnalytics(int count) =>
        [.. AwaitRequests("/sync_json", count).Select(sent => JsonElement.Parse(sent.Body))];

    /// <summary>
    /// Everything that tests mark as secret, and the build's keys, must be in neither the log file nor the console.
    /// </summary>
    public void AssertNoSecretLogged()
    {
        string logged = Host.LogText + string.Join('\n', Host.Console.Select(entry => entry.Message + entry.StackTrace));
        Assert.NotEmpty(Host.LogText);
        Assert.DoesNotMatch("SECRET|-app-key|-payment-key|-app-secret", logged);
    }

    public void Dispose() => Server.Dispose();
}
