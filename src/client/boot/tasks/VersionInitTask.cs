/*
 * Fetches the version configuration through VersionCfgDownloadMgr in Host or Web play mode and
 * stores the decision in OnDownloadVersion before completing; in other modes the task completes at
 * once.
 */
using SkarnVale.Engine.Assets;
using Tarquell.Core.TaskPipline;
using Tarquell.Util;

namespace Tarquell;

/// <summary>Start-up's fourth task: learns from the version configuration whether and from where to update.</summary>
public sealed class VersionInitTask : TaskBase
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

    public void OnDownloadVersion(bool needUpdatePKG)
    {
        PConfig.Init2();
        Configuration.needUpdatePKG = needUpdatePKG;
        if (needUpdatePKG)
            SkarnValeMain.AssetPlayMode = PlayMode.Offline;
        // Completion comes last, so that later start-up steps find the decision and the play mode
        // set.
        completeTag = TaskCompleteTag.Complete;
    }
}
