using Tarquell.Util;

namespace Tarquell;

/// <summary>Start-up's sixth task: indexes the table bundle.</summary>
public sealed class DBCfgInitTask() : CfgsFileTask(TableBundleLocation)
{
    public const string TableBundleLocation = "cfgs_all_dbs";

    protected override void BeforeLoad() => ServerLog.PushLoginLog(ServerLog.TYPE_LOADING_START_DB);

    protected override void Consume(byte[] bytes)
    {
        TableMgr.LoadTable(bytes);
        ServerLog.PushLoginLog(ServerLog.TYPE_LOADING_END_DB);
    }
}
