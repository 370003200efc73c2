namespace SkarnVale.Engine.Assets;

/// <param name="Concurrency">Files at a time.</param>
/// <param name="Attempts">For each file.</param>
/// <param name="Timeout">How long an attempt may go without receiving anything; a slow one may take longer.</param>
internal sealed record DownloadLimits(int Concurrency, int Attempts, TimeSpan Timeout);
