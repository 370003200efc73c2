namespace Tarquell;

/// <summary>A runtime log for the report server. Its properties, in their order, are the keys of its JSON.</summary>
public class LogInfo(string strType, string strModule, string? strDescription, string? strRemark)
{
    public string create_time { get; set; } = ReportJson.Now();

    public int role_id { get; set; } = ServerLog.CurrentRoleId;

    public string type { get; set; } = strType;

    public string module { get; set; } = strModule;

    public string description { get; set; } = $"{strDescription} devId:{DeviceId()} resvs:{Configuration.resVersion}";

    public string? remark { get; set; } = strRemark;

    private static string DeviceId()
    {
        try
        {
            return Feature.GetAccountNumber();
        }
        catch (Exception)
        {
            // The report may well be about the Android side's failure, and is still worth sending.
            return "none";
        }
    }
}
