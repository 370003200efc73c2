/*
 * Maps the class and member names that the game looks up to simulated objects, which are created
 * once and share one outcome script, so what they remember lasts from one lookup to the next. A
 * name must match exactly; anything else throws. The age check hands out no object: it answers
 * through the script and returns null.
 */
using SkarnVale.Engine.Native;

namespace SkarnVale.Phone;

/// <summary>The app's Android classes. As on a phone, a name that does not exist is an error. Any thread.</summary>
internal sealed class AndroidSide(PhoneSettings settings, OutcomeScript script, Func<int> channelCode) : IAndroidRuntime
{
    /// <summary>
    /// It ends inside a name segment, so what follows is joined without a dot: "push.PushManager"
    /// continues that segment as "_push".
    /// </summary>
    private const string Package = "com.tarquell.skarnvale_";

    private readonly MainActivity _activity =
        new(new ChannelSdk(settings, script), new GamesService(settings, script), script, channelCode);
    private readonly DeviceInfo _deviceInfo = new();
    private readonly PushPlugin _push = new(script);
    private readonly BillingManager _billing = new(settings, script);

    public object? GetStatic(string className, string field) =>
        (className, field) is (Package + "main.MainActivity", "mainActivity")
            ? _activity
            : throw new MissingFieldException(className, field);

    public object? CallStatic(string className, string method, object?[] arguments)
    {
        switch (className, method)
        {
            case (Package + "main.DeviceInfoUtil", "instance"):
                return _deviceInfo;
            case (Package + "push.PushManager", "getInstance"):
                return _push;
            case (Package + "googleplay_iap.BillingManager", "getInstance"):
                return _billing;
            case (Package + "googleplayagesignals.DeclaredAgeRange", "CheckAge"):
            case (Package + "googleplayagesignals.FakeAgeSignals", "CheckAge"):
                CheckAge();
                return null;
            default:
                throw new MissingMethodException(className, method);
        }
    }

    /// <summary>
    /// A minor of 12 yields "1~!~12~!~12~!~simulated-install", anyone else the fixed 18 and 150.
    /// Failure and cancel share a reply name and differ only in the text.
    /// </summary>
    private void CheckAge() => script.Answer(
        Operation.Age,
        success: new("AgeSignals_AgeResult", settings.IsMinor
            ? FormattableString.Invariant($"1~!~{settings.Age}~!~{settings.Age}~!~simulated-install")
            : "0~!~18~!~150~!~simulated-install"),
        failure: new("AgeSignals_AgeDenied", "99~!~Simulated failure"),
        cancel: new("AgeSignals_AgeDenied", "3~!~simulated-install"));
}
