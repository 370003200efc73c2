namespace Tarquell;

/// <summary>
/// A network failure for the report server. Its properties, in their order, are the keys of its JSON. Main thread only.
/// </summary>
public class ConnectionFailedInfo(
    string serverType, string localIP, int localPort,
    string serverAddress, string remoteIP, int remotePort, string failedDescription)
{
    private static int s_created;

    public string report_time { get; set; } = ReportJson.Now();

    public string connection_type { get; set; } = Feature.GetCurrentNetworkType();

    public int role_id { get; set; } = ServerLog.CurrentRoleId;

    /// <summary>How many such records the process has made, this one included.</summary>
    public int failed_count { get; set; } = ++s_created;

    public string local_ip { get; set; } = localIP;

    public int local_port { get; set; } = localPort;

    public string server_address { get; set; } = serverAddress;

    public string server_type { get; set; } = serverType;

    public string server_ip { get; set; } = remoteIP;

    public int server_port { get; set; } = remotePort;

    public string description { get; set; } = failedDescription;
}
