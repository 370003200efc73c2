using SkarnVale.Engine.Assets;
using Tarquell.Core.TaskPipline;
using Tarquell.Util;

namespace Tarquell;

/// <summary>Start-up's fourth task: learns from the version configuration whether, and from where, resources are updated.</summary>
internal sealed class VersionInitTask : TaskBase
{
    public override void Activate()
    {
        base.Activate();
        ClientFixMgr.Init();
        LocalData.SaveString("NEED_UPDATE_PKG", "0");

        if (SkarnValeMain.AssetPlayMode is PlayMode.Host or PlayMode.Web)
            VersionCfgDownloadMgr.Download(OnDownloadVersion);
        else
            completeTag = TaskCompleteTag.Complete;
    }

    private void OnDownloadVersion(bool needUpdatePKG)
    {
        PConfig.Init2();
        Configuration.needUpdatePKG = needUpdatePKG;
        if (needUpdatePKG)
            SkarnValeMain.AssetPlayMode = PlayMode.Offline;
        completeTag = TaskCompleteTag.Complete;
    }
}
