using System.Net;
using System.Net.Sockets;
using SkarnVale.Engine;

namespace Tarquell;

/// <summary>
/// Facts about the device and its network. Main thread only, but for the socket questions and the known device id.
/// </summary>
public static class Feature
{
    private const string NotFetched = "none";
    private const string FallbackMacAddress = "0F0F45755471";

    private static string _deviceId = NotFetched;

    public static void Init() => DeviceInfoUtil.Init();

    /// <summary>The device id, fetched on first use.</summary>
    public static string GetAccountNumber()
    {
        if (_deviceId == NotFetched)
            _deviceId = DeviceInfoUtil.GetDeviceId();
        return _deviceId;
    }

    public static string GetCurrentNetworkType() => App.Device.Reachability switch
    {
        Reachability.LocalNetwork => "WiFi",
        Reachability.CarrierData => "WWAN",
        _ => "Unknown",
    };

    public static bool IsNetworkWifi() => App.Device.Reachability == Reachability.LocalNetwork;

    /// <summary>The address as the Android side writes it, whatever <paramref name="includeSeparator"/> says.</summary>
    public static string GetMacAddress(bool includeSeparator = false) =>
        DeviceInfoUtil.GetMacAddress() is { Length: > 0 } address ? address : FallbackMacAddress;

    public static string IDFA() => DeviceInfoUtil.GetIDFA();

    public static string IDFV() => "";

    public static string GetLocalIP(Socket? socket) => LocalEndPoint(socket)?.Address.ToString() ?? "";

    public static int GetLocalPort(Socket? socket) => LocalEndPoint(socket)?.Port ?? 0;

    private static IPEndPoint? LocalEndPoint(Socket? socket)
    {
        try
        {
            return socket?.LocalEndPoint as IPEndPoint;
        }
        catch (Exception e) when (e is ObjectDisposedException or SocketException)
        {
            return null;
        }
    }
}
