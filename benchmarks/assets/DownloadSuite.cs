/*
 * Times a downloader against a bare HTTP loop that fetches the same files from a server in this
 * process, and samples how far the download raises the working set. The files are published and
 * the package opened first, since both contenders need the manifest and the running server. The
 * memory figure is taken next, then the two contenders alternate and their medians are compared.
 * Each timed method leaves nothing for the next round to reuse: one clears the package's cache,
 * the other writes to a fresh temporary folder.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using SkarnVale.Engine.Assets;
using SkarnVale.Tool;
using Tarquell;
using Tarquell.Resource;

namespace SkarnVale.Benchmarks;

/// <summary>A package's download from the local content server, against the least that any downloader must do.</summary>
internal sealed class DownloadSuite : Suite
{
    private const int FileCount = 500;
    /// <summary>
    /// Integer division drops the remainder: 209,715,200 / 500 gives 419,430, so a full download is
    /// 209,715,000 bytes, the total that Download checks.
    /// </summary>
    private const int FileSize = (200 << 20) / FileCount;
    private const int Concurrency = 8;
    private const int Rounds = 31;

    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    private readonly TestHost _host = TestHost.Start();

    public override IEnumerable<Row> Run()
    {
        using var site = new TempFolder();
        var manifest = Publish(site.Path);
        using var server = SiteServer.Start(new SiteServerOptions { Site = site.Path });
        // Without a proxy the requests go straight to the local server, whatever the machine's
        // settings say.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var package = Open(server.Address, manifest.Version);

        // First, while nothing is warm. The figure includes the server, which shares the process.
        long added = MemoryAddedByDownload(package);

        List<double> ours = [], bare = [];
        for (int round = 0; round < Rounds; round++)
        {
            // Alternating the two lets a change in the machine's load fall on both medians.
            bare.Add(DownloadBare(client, server.Address, manifest));
            ours.Add(Download(package));
        }

        var (measured, baseline) = (Quantity.Seconds(Measure.Median(ours)), Quantity.Seconds(Measure.Median(bare)));
        yield return new Row("200 MB in 500 files, against a bare loop", measured, baseline, Goal.AtMost(1.25));
        yield return new Row("Memory that the download adds", Quantity.Bytes(added), Goal: Goal.AtMost(64 * Quantity.Megabyte));
    }

    private static PackageManifest Publish(string site)
    {
        var release = new PackageWriter(ResPackageName.DEFAULT_PACKAGE_NAME);
        // Random content cannot be compressed, so the bytes sent match the bytes counted.
        for (int i = 0; i < FileCount; i++)
            release.Add($"file{i}", RandomNumberGenerator.GetBytes(FileSize));
        return release.WriteTo(site);
    }

    /// <summary>
    /// Does only what a correct download needs: stream the body, write it and hash it. Returning at
    /// the headers keeps the response from being buffered whole before the loop sees it.
    /// </summary>
    private static async Task FetchBareAsync(HttpClient client, string server, ManifestEntry entry, string folder, byte[] buffer)
    {
        using var response = await client.GetAsync($"{server}/{entry.FileName}", HttpCompletionOption.ResponseHeadersRead);
        string path = Path.Combine(folder, entry.FileName);
        // A buffer size of 0 turns off the stream's own buffering, as the caller's buffer already
        // makes the writes large. CreateNew throws if the name exists, so the folder must start
        // empty.
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 0);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var body = await response.Content.ReadAsStreamAsync();
        // A read of 0 bytes marks the end of the body.
        while (await body.ReadAsync(buffer) is > 0 and var length)
        {
            hash.AppendData(buffer, 0, length);
            file.Write(buffer, 0, length);
        }

        // The comparison is exact, so the manifest's hash has to be lower-case hexadecimal. A
        // cut-off body or an error page fails here too.
        if (Convert.ToHexStringLower(hash.GetHashAndReset()) != entry.Hash)
            throw new InvalidDataException($"The bare loop got a wrong {entry.FileName}.");
    }

    private AssetPackage Open(string server, string version)
    {
        SkarnValeMain.AssetPlayMode = PlayMode.Host;
        Configuration.defaultHostAssetServer = Configuration.fallbackHostAssetServer = server;
        ResourceMgr.Init();
        // The manifest can be requested only once initialisation has succeeded, which needs the
        // host to be stepped.
        _host.StepUntil(() => ResourceMgr.isInitSucceed);
        Finish(PackageManager.Default.UpdateManifest(version, s_timeout));
        return PackageManager.Default;
    }

    private long MemoryAddedByDownload(AssetPackage package)
    {
        // Gives the published content's memory back to the system, or the download could hide in it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long before = Environment.WorkingSet;
        long peak = before;
        // The peak is sampled only when progress is reported. It starts at the level before, so
        // the result cannot be negative.
        Download(package, _ => peak = Math.Max(peak, Environment.WorkingSet));
        return peak - before;
    }

    private double Download(AssetPackage package, Action<DownloadProgress>? onProgress = null)
    {
        var watch = Stopwatch.StartNew();
        var downloader = package.CreateDownloader(Concurrency, 3, s_timeout);
        // Set before Begin, so that no early report is missed.
        downloader.OnProgress = onProgress;
        downloader.Begin();
        Finish(downloader);
        watch.Stop();

        if (downloader.CompletedBytes != (long)FileCount * FileSize)
            throw new InvalidOperationException($"Only {downloader.CompletedBytes} bytes were downloaded.");
        // Runs after the watch has stopped, and makes the next round fetch every file again.
        Finish(package.ClearCache(CacheClearing.All));
        return watch.Elapsed.TotalSeconds;
    }

    private double DownloadBare(HttpClient client, string server, PackageManifest manifest)
    {
        using var folder = new TempFolder();
        var watch = Stopwatch.StartNew();
        // Starts at -1 so that the first increment yields index 0. Each worker stops at its first
        // index of 500 or more, so eight workers leave the counter at 507.
        int taken = -1;
        _host.Await(Task.WhenAll(Enumerable.Range(0, Concurrency).Select(_ => Task.Run(async () =>
        {
            // One buffer for each worker, since they read at the same time. A file of 419,430
            // bytes takes at least four reads of 131,072.
            byte[] buffer = new byte[128 << 10];
            while (Interlocked.Increment(ref taken) is < FileCount and var next)
                await FetchBareAsync(client, server, manifest.Assets[next], folder.Path, buffer);
        }))));
        return watch.Elapsed.TotalSeconds;
    }

    private void Finish(PackageOperation operation)
    {
        _host.StepUntil(() => operation.IsDone);
        if (!operation.Succeeded)
            throw new InvalidOperationException(operation.Error);
    }
}
