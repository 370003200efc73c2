using System.Collections.Concurrent;

namespace SkarnVale.Engine.Assets;

/// <summary>
/// Downloads the files that a package lacked when the downloader was created. The first file to use up its attempts fails it;
/// what has arrived stays cached, so a new downloader has only the rest to do. Main thread only, callbacks included.
/// </summary>
public sealed class Downloader : PackageOperation
{
    private readonly string _package;
    private readonly ContentServer? _server;
    private readonly FileDownload[] _files;
    private readonly int _concurrency;
    private readonly CancellationToken _cacheCleared;
    private readonly ConcurrentQueue<FileDownload> _begun = new();
    private DownloadProgress _reported;
    private FileDownload? _failed;
    private int _completedCount;
    private long _completedBytes;

    internal Downloader(string package, ContentServer? server, ManifestEntry[] files, DownloadLimits limits)
    {
        _package = package;
        _server = server;
        _files = server == null ? [] : [.. files.Select(file => server.DownloadOf(file, limits))];
        _concurrency = Math.Max(limits.Concurrency, 1);
        _cacheCleared = server?.Stopping ?? default;
        TotalBytes = _files.Sum(file => file.Entry.Size);
    }

    public int TotalCount => _files.Length;

    public long TotalBytes { get; }

    /// <summary>The files that are in the cache by now.</summary>
    public int CompletedCount => Volatile.Read(ref _completedCount);

    public long CompletedBytes => Volatile.Read(ref _completedBytes);

    /// <summary>Called at most once, when the downloader has failed and come to rest.</summary>
    public Action<DownloadError>? OnError { get; set; }

    /// <summary>Called at most once a frame. The figures never go back, even when an attempt is thrown away.</summary>
    public Action<DownloadProgress>? OnProgress { get; set; }

    public Action<ManifestEntry>? OnFileBegin { get; set; }

    /// <summary>Starts it; a second call does nothing.</summary>
    public void Begin()
    {
        if (Status != OperationStatus.None)
            return;

        Run(DownloadAsync);
        Completed += _ => ReportError();
    }

    private async Task DownloadAsync()
    {
        if (_server == null)
            return;

        var transfer = _server.Run(TransferAllAsync);
        await Wait.Until(() => Poll(transfer));
        await transfer;

        if (_cacheCleared.IsCancellationRequested)
            throw new PackageException("The cache was cleared.");
        if (_failed != null)
            throw new PackageException(_failed.Error!);
    }

    private async Task TransferAllAsync()
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(_cacheCleared);
        var waiting = new ConcurrentQueue<FileDownload>(_files);
        await Task.WhenAll(Enumerable.Range(0, Math.Min(_concurrency, _files.Length)).Select(_ => WorkAsync(waiting, stop)));
    }

    private async Task WorkAsync(ConcurrentQueue<FileDownload> waiting, CancellationTokenSource stop)
    {
        while (!stop.IsCancellationRequested && waiting.TryDequeue(out var file))
        {
            _begun.Enqueue(file);
            if (await file.RunAsync(stop.Token))
            {
                Interlocked.Add(ref _completedBytes, file.Entry.Size);
                Interlocked.Increment(ref _completedCount);
            }
            else if (Interlocked.CompareExchange(ref _failed, file, null) == null)
            {
                await stop.CancelAsync();
            }
        }
    }

    private bool Poll(Task transfer)
    {
        // Read first, so that the last report is of the final state.
        bool isOver = transfer.IsCompleted;
        try
        {
            while (_begun.TryDequeue(out var file))
                OnFileBegin?.Invoke(file.Entry);
            ReportProgress();
        }
        catch (Exception e)
        {
            PackageManager.Logger.Exception(e);
        }

        return isOver;
    }

    private void ReportProgress()
    {
        long bytes = 0;
        foreach (var file in _files)
            bytes += file.Received;

        var progress = new DownloadProgress(CompletedCount, Math.Max(bytes, _reported.Bytes));
        if (progress == _reported)
            return;

        _reported = progress;
        OnProgress?.Invoke(progress);
    }

    private void ReportError()
    {
        if (_failed != null && !_cacheCleared.IsCancellationRequested)
            OnError?.Invoke(new DownloadError(_package, _failed.Entry.FileName, Error));
    }
}
