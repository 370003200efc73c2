using SkarnVale.Engine;
using SkarnVale.Engine.Native;

namespace SkarnVale.Phone;

/// <summary>
/// What stands behind the native bridge when the game runs on a computer: an Android side and two SDKs that answer as a phone's
/// would. No store, payment or vendor service is reached.
/// </summary>
public static class SimulatedPhone
{
    /// <summary>Gives the host the SDKs and, when its device is an Android one, the Android side.</summary>
    /// <param name="channelCode">
    /// The channel whose SDK to play. Asked at each request, since the game learns it only as it starts.
    /// </param>
    public static HostSetup Equip(HostSetup host, Func<int> channelCode, PhoneSettings settings)
    {
        var script = new OutcomeScript(settings.Outcomes);
        return host with
        {
            Native = new NativeServices
            {
                Android = host.Device.Platform == DevicePlatform.Android ? new AndroidSide(settings, script, channelCode) : null,
                Analytics = new AnalyticsStandIn(),
                Attribution = new AttributionStandIn(script),
            },
        };
    }
}
