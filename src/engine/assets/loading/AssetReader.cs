namespace SkarnVale.Engine.Assets;

/// <summary>
/// Gets the file of one load, from the server when the device has no sound copy, and does the part of the decoding that needs no
/// main thread. Main thread only.
/// </summary>
internal sealed class AssetReader(PackageContent content, ManifestEntry entry, Type storedType)
{
    private static readonly DownloadLimits s_limits = new(Concurrency: 8, Attempts: 3, TimeSpan.FromSeconds(60));
    private static readonly SemaphoreSlim s_fetching = new(s_limits.Concurrency);

    public Result Read()
    {
        var result = ReadLocal();

        // Only the web mode, which has no download step, is worth holding up the frame for.
        if (result == null && content is { Source.Mode: PlayMode.Web, Server: { } server })
        {
            Fetch(server).GetAwaiter().GetResult();
            result = ReadLocal();
        }

        return result ?? throw Missing();
    }

    public async Task<Result> ReadAsync(uint priority)
    {
        var (fewest, most) = content.Source.LoadFrames;
        for (int frames = Random.Shared.Next(fewest, most + 1); frames > 0; frames--)
            await Wait.NextFrame();

        // A simulated load takes the frames that were drawn for it, however busy the other threads are.
        var result = most > 0 ? ReadLocal() : await LoadQueue.Run(priority, ReadLocal);
        if (result == null && content.Server is { } server)
        {
            await Fetch(server);
            result = await LoadQueue.Run(priority, ReadLocal);
        }

        return result ?? throw Missing();
    }

    private Result? ReadLocal() => content.Store.Read(entry) is { } bytes
        ? new Result(bytes, storedType == typeof(Picture) ? Picture.Decode(entry.Location, bytes) : null)
        : null;

    private Task Fetch(ContentServer server)
    {
        var download = server.DownloadOf(entry, s_limits);
        var stop = server.Stopping;
        return server.Run(async () =>
        {
            await s_fetching.WaitAsync(CancellationToken.None);
            bool hasArrived = await download.RunAsync(stop);
            s_fetching.Release();
            if (!hasArrived)
                throw new PackageException(download.Error!);
        });
    }

    private static PackageException Missing() => new("Its file is missing or damaged.");

    /// <param name="Decoded">The finished asset, for the types that decode on any thread.</param>
    public sealed record Result(byte[] Bytes, Asset? Decoded);
}
