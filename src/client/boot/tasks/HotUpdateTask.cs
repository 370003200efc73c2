using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using Tarquell.Core.TaskPipline;
using Tarquell.Resource;

namespace Tarquell;

/// <summary>
/// Start-up's fifth task: brings both resource packages up to date. They take each step together, and a retry repeats only
/// what failed.
/// </summary>
public sealed partial class HotUpdateTask : TaskBase
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    private HotUpdateState state;
    private PackageOperation? cfgs_ao;
    private PackageOperation? asset_ao;
    private PackageOperation? unloadAllAssets_ao;
    private string cfgs_vs = "";
    private string asset_vs = "";

    public enum HotUpdateState
    {
        None,
        Init,
        UpdatePkgVersion,
        TryAgainUpdatePkgVersion,
        UpdatePkgManifest,
        TryAgainUpdatePkgManifest,
        CreateDownloader,
        TryAgainDownload,
        DownloadCfgFiles,
        DownloadAssetFiles,
        DownloadOver,
        ClearPackage,
        CompleteAll,
    }

    private static AssetPackage Cfgs => PackageManager.Get(ResPackageName.CFGS);

    private static AssetPackage Assets => PackageManager.Get(ResPackageName.DEFAULT_PACKAGE_NAME);

    private bool BothDone => cfgs_ao!.IsDone && asset_ao!.IsDone;

    public override void Activate()
    {
        base.Activate();
        EnterState(HotUpdateState.Init);
    }

    public override void TaskUpdate(float duringTime)
    {
        base.TaskUpdate(duringTime);
        switch (state)
        {
            case HotUpdateState.Init when ResourceMgr.isInitSucceed:
                EnterState(HotUpdateState.UpdatePkgVersion);
                break;
            case HotUpdateState.UpdatePkgVersion when BothDone:
                OnVersionsAnswered();
                break;
            case HotUpdateState.UpdatePkgManifest when BothDone:
                OnManifestsAnswered();
                break;
            case HotUpdateState.DownloadCfgFiles when cfgDownloader.Succeeded:
                OnDownloaded(ResPackageName.CFGS, next: HotUpdateState.DownloadAssetFiles);
                break;
            case HotUpdateState.DownloadAssetFiles when assetDownloader.Succeeded:
                OnDownloaded(ResPackageName.DEFAULT_PACKAGE_NAME, next: HotUpdateState.DownloadOver);
                break;
            case HotUpdateState.DownloadOver when BothDone && unloadAllAssets_ao!.IsDone:
                OnCacheCleared();
                break;
        }
    }

    public override void OnComplete()
    {
        base.OnComplete();
        unloadAllAssets_ao = cfgs_ao = asset_ao = null;
    }

    /// <summary>Runs the state's entry action, unless it is the current state.</summary>
    public void EnterState(HotUpdateState next)
    {
        if (next == state)
            return;

        state = next;
        switch (state)
        {
            case HotUpdateState.Init:
                ResourceMgr.Init();
                break;
            case HotUpdateState.UpdatePkgVersion:
                ServerLog.PushLoginLog(ServerLog.TYPE_START_LOAD_VERSION_INF);
                RequestVersions();
                break;
            case HotUpdateState.TryAgainUpdatePkgVersion:
                Startup.Ask("FIX_GETVERSIONERROR", RequestVersions, () => SkarnValeMain.Quit("NotTryAgainUpdatePkgVersion"));
                break;
            case HotUpdateState.UpdatePkgManifest:
                ServerLog.PushLoginLog(ServerLog.TYPE_START_LOAD_LIST_INF);
                (cfgs_vs, asset_vs) = (((VersionOperation)cfgs_ao!).Version, ((VersionOperation)asset_ao!).Version);
                cfgs_ao = asset_ao = null;
                UpdateManifests();
                break;
            case HotUpdateState.TryAgainUpdatePkgManifest:
                Startup.Ask("FIX_GETMANIFESTERROR", UpdateManifests, () => SkarnValeMain.Quit("NotTryAgainUpdatePkgManifest"));
                break;
            case HotUpdateState.CreateDownloader:
                OfferDownload();
                break;
            case HotUpdateState.TryAgainDownload:
                RenewFailedDownloader();
                break;
            case HotUpdateState.DownloadCfgFiles:
                BeginDownload(cfgDownloader, whenEmpty: HotUpdateState.DownloadAssetFiles);
                break;
            case HotUpdateState.DownloadAssetFiles:
                BeginDownload(assetDownloader, whenEmpty: HotUpdateState.DownloadOver);
                break;
            case HotUpdateState.DownloadOver:
                ClearUnusedFiles();
                break;
        }
    }

    private void RequestVersions()
    {
        state = HotUpdateState.UpdatePkgVersion;
        if (cfgs_ao is not { Succeeded: true })
            cfgs_ao = Cfgs.RequestVersion(appendTimestamp: true, s_timeout);
        if (asset_ao is not { Succeeded: true })
            asset_ao = Assets.RequestVersion(appendTimestamp: true, s_timeout);
    }

    private void OnVersionsAnswered()
    {
        if (ReportFailures("Package:cfgs UpdatePkgVersion Error: ", "Package:asset UpdatePkgVersion Error: "))
        {
            ServerLog.PushLoginLog(ServerLog.TYPE_LOAD_VERSION_INF_FAILED);
            EnterState(HotUpdateState.TryAgainUpdatePkgVersion);
            return;
        }

        ServerLog.PushLoginLog(ServerLog.TYPE_LOAD_VERSION_INF_COMPLETE);
        EDebug.Log($"Request package version : {((VersionOperation)cfgs_ao!).Version} {App.DataPath}");
        EnterState(HotUpdateState.UpdatePkgManifest);
    }

    private void UpdateManifests()
    {
        state = HotUpdateState.UpdatePkgManifest;
        if (cfgs_ao is not { Succeeded: true })
            cfgs_ao = Cfgs.UpdateManifest(cfgs_vs, s_timeout);
        if (asset_ao is not { Succeeded: true })
            asset_ao = Assets.UpdateManifest(asset_vs, s_timeout);
    }

    private void OnManifestsAnswered()
    {
        if (ReportFailures("Package:cfgs UpdatePkgManifest Error: ", "Package:asset UpdatePkgManifest Error: "))
        {
            ServerLog.PushLoginLog(ServerLog.TYPE_LOAD_LIST_INF_FAILED);
            EnterState(HotUpdateState.TryAgainUpdatePkgManifest);
            return;
        }

        ServerLog.PushLoginLog(ServerLog.TYPE_LOAD_LIST_INF_COMPLETE);
        if (SkarnValeMain.AssetPlayMode == PlayMode.Host)
            EnterState(HotUpdateState.CreateDownloader);
        else
            completeTag = TaskCompleteTag.Complete;
    }

    /// <returns>Whether either package's operation failed.</returns>
    private bool ReportFailures(string cfgsLead, string assetLead)
    {
        if (!cfgs_ao!.Succeeded)
            EDebug.LogError(cfgsLead + cfgs_ao.Error);
        if (!asset_ao!.Succeeded)
            EDebug.LogError(assetLead + asset_ao.Error);
        return !cfgs_ao.Succeeded || !asset_ao.Succeeded;
    }
}
