using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using Tarquell.Core.TaskPipline;
using Tarquell.UI;

namespace Tarquell;

public sealed partial class HotUpdateTask
{
    private const int downloadingMaxNumber = 8;
    private const int failedTryAgain = 3;

    private Downloader cfgDownloader = null!;
    private Downloader assetDownloader = null!;
    private Downloader currDownloader = null!;
    private int totalDownloadCount;
    private long totalDownloadBytes;

    // What finished and abandoned downloaders fetched; the running one reports its own share.
    private int currDownloadCount;
    private long currDownloadBytes;

    public void OnDownloadUpdateFunction(DownloadProgress data)
    {
        long bytes = currDownloadBytes + data.Bytes;
        float progress = totalDownloadBytes == 0 ? 1 : (float)bytes / totalDownloadBytes;
        if (EDebug.IsEnableLog)
        {
            EDebug.Log($"下载进度：{progress:0.###} 已下载：{currDownloadCount + data.Count} 个 {bytes.ToFormatSize()}"
                + $" 总计：{totalDownloadCount} 个 {totalDownloadBytes.ToFormatSize()}");
        }

        SplashUI.Instance.UpdateProgress(progress);
    }

    public void OnDownloadErrorFunction(DownloadError data)
    {
        EDebug.LogError($"下载出错：{data.Error} {data.FileName} {data.PackageName}");
        Startup.Ask("FIX_DOWNLOADERROR", () => CountDownloadedAndEnter(HotUpdateState.TryAgainDownload), App.Quit);
    }

    /// <summary>Does nothing: the splash screen shows the progress as a whole, not file by file.</summary>
    public void OnDownloadFileBeginFunction(ManifestEntry data)
    {
    }

    private static Downloader NewDownloader(AssetPackage package) =>
        package.CreateDownloader(downloadingMaxNumber, failedTryAgain, s_timeout);

    private void OfferDownload()
    {
        cfgDownloader = NewDownloader(Cfgs);
        assetDownloader = NewDownloader(Assets);
        totalDownloadCount = cfgDownloader.TotalCount + assetDownloader.TotalCount;
        totalDownloadBytes = cfgDownloader.TotalBytes + assetDownloader.TotalBytes;
        if (totalDownloadCount == 0)
        {
            completeTag = TaskCompleteTag.Complete;
            return;
        }

        ServerLog.PushLoginLog(ServerLog.TYPE_DOWNLOAD_START);
        (currDownloadCount, currDownloadBytes) = (0, 0);
        string question = FixedStringAsset.Instance.GetString("FIX_DOWNLOADTIPS")
            .Replace("#{size}", totalDownloadBytes.ToFormatSize());
        Startup.Ask(question, Accept, () => SkarnValeMain.Quit("NotUpdateResource"));

        void Accept()
        {
            EnterState(HotUpdateState.DownloadCfgFiles);
            SplashUI.Instance.ShowHFLoading();
        }
    }

    private void BeginDownload(Downloader downloader, HotUpdateState whenEmpty)
    {
        if (downloader.TotalCount == 0)
        {
            EnterState(whenEmpty);
            return;
        }

        currDownloader = downloader;
        downloader.OnError = OnDownloadErrorFunction;
        downloader.OnProgress = OnDownloadUpdateFunction;
        downloader.OnFileBegin = OnDownloadFileBeginFunction;
        ServerLog.PushLoginLog(ServerLog.TYPE_DOWNLOAD_START);
        downloader.Begin();
    }

    private void RenewFailedDownloader()
    {
        if (currDownloader == cfgDownloader)
        {
            cfgDownloader = NewDownloader(Cfgs);
            EnterState(HotUpdateState.DownloadCfgFiles);
        }
        else
        {
            assetDownloader = NewDownloader(Assets);
            EnterState(HotUpdateState.DownloadAssetFiles);
        }
    }

    private void OnDownloaded(string package, HotUpdateState next)
    {
        EDebug.Log($"资源包下载完成：{package} 文件数：{currDownloader.TotalCount} 字节数：{currDownloader.TotalBytes}");
        CountDownloadedAndEnter(next);
    }

    private void CountDownloadedAndEnter(HotUpdateState next)
    {
        currDownloadCount += currDownloader.CompletedCount;
        currDownloadBytes += currDownloader.CompletedBytes;
        EnterState(next);
    }

    private void ClearUnusedFiles()
    {
        cfgs_ao = Cfgs.ClearCache(CacheClearing.Unused);
        asset_ao = Assets.ClearCache(CacheClearing.Unused);
        unloadAllAssets_ao = Assets.UnloadAll();
    }

    private void OnCacheCleared()
    {
        // Stale files only take up room, so failing to delete them is no reason to hold the game back.
        if (!ReportFailures("HotUpdateState.DownloadOver. cfgs_ao:", "HotUpdateState.DownloadOver. asset_ao:"))
        {
            ServerLog.PushLoginLog(ServerLog.TYPE_DOWNLOAD_FINISH);
            EDebug.Log($"清理缓存耗时 cfgs_ao：{cfgs_ao!.Elapsed.TotalMilliseconds:0} ms");
            EDebug.Log($"清理缓存耗时 asset_ao：{asset_ao!.Elapsed.TotalMilliseconds:0} ms");
        }

        completeTag = TaskCompleteTag.Complete;
    }
}
