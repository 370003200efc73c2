/*
 * Fetches the version configuration as a small state machine driven by ZUpdate. Load runs
 * asynchronously and leaves only the text and a state; a later update parses the text or asks the
 * player. ParseCfg fills the shared remotePKGVersion, lets Decide compare versions and set
 * PConfig, then calls the callback and ends the updates. A failed fetch or parse goes to TryLoad,
 * whose retry runs Load again on the same task.
 */
using System.Text.Json;
using SkarnVale.Engine;
using SkarnVale.Engine.Web;
using Tarquell.Core;

namespace Tarquell;

public static partial class VersionCfgDownloadMgr
{
    /// <summary>One fetch, which starts when it is made and is updated every frame until it has a decision.</summary>
    public sealed class DownloadTask : IZUpdate
    {
        /// <summary>
        /// When every attempt times out, the player is asked after about 3 x 4 + 2 x 0.3 = 12.6
        /// seconds.
        /// </summary>
        private const int Attempts = 3;

        private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(4);
        private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(300);

        private readonly Action<bool> callback;
        private string? vsCfgStr;

        public DownloadTask(Action<bool> callback)
        {
            Load().Forget();
            this.callback = callback;
            AllUpdate.AddUpdate(this);
        }

        public enum LoadState : byte
        {
            None,
            Loading,
            Error,
            Complete,
        }

        public LoadState loadState { get; private set; }

        public void ZUpdate()
        {
            if (loadState == LoadState.Complete)
                ParseCfg();
            else if (loadState == LoadState.Error)
                TryLoad();
        }

        public async Task Load()
        {
            var config = PConfig.pConfig;
            loadState = LoadState.Loading;
            vsCfgStr = await Load($"{config.defaultCfgServer}/{SitePath(config.isDebug)}", Attempts);
            // Set after the text, since Complete is what lets ParseCfg take vsCfgStr as non-null.
            loadState = vsCfgStr == null ? LoadState.Error : LoadState.Complete;
        }

        /// <returns>The response's text, or null once so many attempts have failed.</returns>
        public async Task<string?> Load(string url, int retry)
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
                    // Only logged: the result below decides, so a send that throws costs an
                    // attempt instead of ending the loop.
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

        /// <summary>Asks the player whether to fetch again or to quit.</summary>
        public void TryLoad()
        {
            // Leaves Error, or every update would ask again while the player decides.
            loadState = LoadState.None;
            Startup.Ask("FIX_GETVERSIONERROR", () => Load().Forget(), () => SkarnValeMain.Quit("NotTryAgainUpdatePkgVersion"));
        }

        public void ParseCfg()
        {
            loadState = LoadState.None;
            try
            {
                Configuration.remotePKGVersion.JsonParse(JsonElement.Parse(vsCfgStr!));
                callback(Decide(Configuration.remotePKGVersion));
                // Reached only when parsing, decision and callback did not throw; otherwise the
                // task stays registered to serve the retry.
                AllUpdate.RemoveUpdate(this);
            }
            catch (Exception e)
            {
                EDebug.LogException(e);
                TryLoad();
            }
        }

        private static bool Decide(PKGVersion remote)
        {
            if (remote.isReview)
                PConfig.pConfig.isAssetOffline = true;

            // Under review minpkgvs is not compared at all; otherwise only a strictly older client
            // must update, and an equal version passes.
            bool needUpdatePKG = !remote.isReview && Configuration.clientVersion.VersionToInt() < remote.minpkgvs!.VersionToInt();
            PConfig.pConfig.targetres = remote.targetres;
            return needUpdatePKG;
        }
    }
}
