using System.Text.Json;
using SkarnVale.Engine;
using SkarnVale.Engine.Web;
using Tarquell.Core;

namespace Tarquell;

/// <summary>Fetches the version configuration and decides whether the application package must be updated. Main thread only.</summary>
public static class VersionCfgDownloadMgr
{
    /// <param name="callback">Gets the decision. Failures are put to the player, who retries or quits.</param>
    public static void Download(Action<bool> callback) => _ = new DownloadTask(callback);

    private sealed class DownloadTask : IZUpdate
    {
        private const int Attempts = 3;

        private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(4);
        private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(300);

        private readonly Action<bool> callback;
        private LoadState loadState;
        private string? vsCfgStr;

        public DownloadTask(Action<bool> callback)
        {
            Load().Forget();
            this.callback = callback;
            AllUpdate.AddUpdate(this);
        }

        private enum LoadState : byte
        {
            None,
            Loading,
            Error,
            Complete,
        }

        public void ZUpdate()
        {
            if (loadState == LoadState.Complete)
                ParseCfg();
            else if (loadState == LoadState.Error)
                TryLoad();
        }

        private static async Task<string?> Load(string url, int retry)
        {
            for (int attempt = 1; attempt <= retry; attempt++)
            {
                using var request = WebRequest.Get(url);
                request.Timeout = s_timeout;
                try
                {
                    await request.SendAsync();
                }
                catch (Exception e)
                {
                    EDebug.LogError($"Load 0000vs URL:{url} Error:{e}");
                }

                if (request.Result == WebResult.Success)
                    return request.Text;

                EDebug.LogError($"Load 0000vs URL:{url} Error: {request.Error} resultCode:{request.Result}");
                if (attempt < retry)
                    await Wait.GameTime(s_pause);
            }

            return null;
        }

        private static bool Decide(PKGVersion remote)
        {
            if (remote.isReview)
                PConfig.pConfig.isAssetOffline = true;

            bool needUpdatePKG = !remote.isReview && Configuration.clientVersion.VersionToInt() < remote.minpkgvs!.VersionToInt();
            PConfig.pConfig.targetres = remote.targetres;
            return needUpdatePKG;
        }

        private async Task Load()
        {
            var config = PConfig.pConfig;
            loadState = LoadState.Loading;
            vsCfgStr = await Load($"{config.defaultCfgServer}/vscfgs/{(config.isDebug ? "0000vs_debug.cfg" : "0000vs.cfg")}", Attempts);
            loadState = vsCfgStr == null ? LoadState.Error : LoadState.Complete;
        }

        private void TryLoad()
        {
            loadState = LoadState.None;
            Startup.Ask("FIX_GETVERSIONERROR", () => Load().Forget(), () => SkarnValeMain.Quit("NotTryAgainUpdatePkgVersion"));
        }

        private void ParseCfg()
        {
            loadState = LoadState.None;
            try
            {
                Configuration.remotePKGVersion.JsonParse(JsonElement.Parse(vsCfgStr!));
                callback(Decide(Configuration.remotePKGVersion));
                AllUpdate.RemoveUpdate(this);
            }
            catch (Exception e)
            {
                EDebug.LogException(e);
                TryLoad();
            }
        }
    }
}
