namespace SkarnVale.Engine.Assets;

/// <summary>How far a downloader has come. The bytes include those of unfinished files.</summary>
public readonly record struct DownloadProgress(int Count, long Bytes);
