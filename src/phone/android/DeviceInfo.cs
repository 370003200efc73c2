using SkarnVale.Engine;

namespace SkarnVale.Phone;

/// <summary>The phone's identifiers. The computer's own hardware address is never given out.</summary>
internal sealed class DeviceInfo : SimulatedObject
{
    public string GetDeviceId() => App.Device.UniqueId;

    public string GetMacAddress() => "020000000000";

    /// <summary>All zeros, as for a player who has limited advertising tracking.</summary>
    public string GetIdfa() => Guid.Empty.ToString();
}
