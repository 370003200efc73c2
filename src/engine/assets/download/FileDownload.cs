using System.Buffers;
using System.Security.Cryptography;
using SkarnVale.Engine.Web;

namespace SkarnVale.Engine.Assets;

/// <summary>Streams one file into the cache. It runs on the thread pool; its progress may be read on any thread.</summary>
internal sealed class FileDownload(ManifestEntry entry, string[] addresses, FileCache cache, DownloadLimits limits)
{
    private const int BufferSize = 128 << 10;

    private static readonly TimeSpan s_stallCheckInterval = TimeSpan.FromMilliseconds(50);

    private long _received;
    private double _lastHeardAt;

    public ManifestEntry Entry => entry;

    /// <summary>The bytes of the current attempt; none after a failed one.</summary>
    public long Received => Volatile.Read(ref _received);

    /// <summary>What went wrong in the last attempt; null once the file is in the cache.</summary>
    public string? Error { get; private set; } = "The download was stopped.";

    /// <summary>Whether the file arrived. It does not throw.</summary>
    public async Task<bool> RunAsync(CancellationToken stop)
    {
        for (int attempt = 0; attempt < Math.Max(limits.Attempts, 1) && Error != null && !stop.IsCancellationRequested; attempt++)
            Error = await AttemptAsync(addresses[attempt % addresses.Length], stop);
        return Error == null;
    }

    private async Task<string?> AttemptAsync(string address, CancellationToken stop)
    {
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(stop);
        try
        {
            Volatile.Write(ref _lastHeardAt, Clock.RealTime);
            await WatchAsync(TransferAsync(address, abort.Token), abort);
            return null;
        }
        catch (Exception e)
        {
            Volatile.Write(ref _received, 0);
            string reason = stop.IsCancellationRequested ? "The download was stopped."
                : abort.IsCancellationRequested ? "The download timed out."
                : SharedHttp.Describe(e);
            return $"{address}: {reason}";
        }
    }

    // The engine's clock has no timers, and a load may be holding up the main loop, so the clock is polled from here.
    private async Task WatchAsync(Task transfer, CancellationTokenSource abort)
    {
        while (await Task.WhenAny(transfer, Task.Delay(s_stallCheckInterval)) != transfer)
        {
            if (Clock.RealTime - Volatile.Read(ref _lastHeardAt) >= limits.Timeout.TotalSeconds)
                await abort.CancelAsync();
        }

        await transfer;
    }

    private async Task TransferAsync(string address, CancellationToken abort)
    {
        var uri = Url.Parse(address);
        using var response = await SharedHttp.Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, abort);
        if (!response.IsSuccessStatusCode)
            throw new PackageException(SharedHttp.Describe(response));

        string draft = cache.NewDraftPath();
        try
        {
            await SaveAsync(await response.Content.ReadAsStreamAsync(abort), draft, abort);

            // Not flushed to the disk first: a file that a power cut spoils is caught by the hash check of the next update.
            File.Move(draft, cache.PathOf(entry), overwrite: true);
        }
        catch
        {
            FileCache.Discard(draft);
            throw;
        }
    }

    private async Task SaveAsync(Stream body, string path, CancellationToken abort)
    {
        using var file = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using var buffer = MemoryPool<byte>.Shared.Rent(BufferSize);
        while (await body.ReadAsync(buffer.Memory, abort) is > 0 and var length)
        {
            // Checked before writing, so that an endless answer cannot fill the disk.
            if (length > entry.Size - _received)
                throw new PackageException($"The file is longer than its {entry.Size} bytes.");

            Volatile.Write(ref _lastHeardAt, Clock.RealTime);
            hash.AppendData(buffer.Memory.Span[..length]);
            RandomAccess.Write(file, buffer.Memory.Span[..length], _received);
            Volatile.Write(ref _received, _received + length);
        }

        if (_received < entry.Size)
            throw new PackageException($"The file ended after {_received} of its {entry.Size} bytes.");
        if (Convert.ToHexStringLower(hash.GetHashAndReset()) != entry.Hash)
            throw new PackageException("The file's content does not match its hash.");
    }
}
