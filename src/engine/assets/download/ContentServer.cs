using SkarnVale.Engine.Web;

namespace SkarnVale.Engine.Assets;

/// <summary>A package's main and fallback server, and the downloads from them that are under way. Main thread only.</summary>
internal sealed class ContentServer(IRemoteServices remote, FileCache cache)
{
    private readonly List<Task> _running = [];
    private CancellationTokenSource _stop = new();

    /// <summary>Cancelled by the next <see cref="StopDownloadsAsync"/>.</summary>
    public CancellationToken Stopping => _stop.Token;

    /// <summary>Fetches and reads a small file. An answer that cannot be read counts against its server like no answer.</summary>
    /// <param name="read">
    /// Chooses its thread: a trip to the thread pool costs the main thread a frame, which only a long read is worth.
    /// </param>
    public async Task<T> GetAsync<T>(string fileName, string query, TimeSpan timeout, Func<WebRequest, Task<T>> read)
    {
        List<string> failures = [];
        foreach (string address in AddressesOf(fileName).Distinct())
        {
            using var request = WebRequest.Get(address + query);
            request.Timeout = timeout;
            try
            {
                await request.SendAsync();
                return request.Error == null ? await read(request) : throw new PackageException(request.Error);
            }
            catch (Exception e) when (e is PackageException or InvalidDataException or FormatException)
            {
                failures.Add($"{address}: {e.Message}");
            }
        }

        throw new PackageException(string.Join("; ", failures));
    }

    public FileDownload DownloadOf(ManifestEntry entry, DownloadLimits limits) =>
        new(entry, AddressesOf(entry.FileName), cache, limits);

    /// <summary>
    /// Runs work that writes into the cache on the thread pool. It must end when <see cref="Stopping"/> is cancelled.
    /// </summary>
    public Task Run(Func<Task> work)
    {
        var task = Task.Run(work);
        _running.RemoveAll(running => running.IsCompleted);
        _running.Add(task);
        return task;
    }

    /// <summary>Ends once no download begun so far can write any more.</summary>
    public Task StopDownloadsAsync()
    {
        _stop.Cancel();
        _stop = new CancellationTokenSource();
        Task[] running = [.. _running];
        return Wait.Until(() => Array.TrueForAll(running, static task => task.IsCompleted));
    }

    private string[] AddressesOf(string fileName) => [remote.GetRemoteMainURL(fileName), remote.GetRemoteFallbackURL(fileName)];
}
