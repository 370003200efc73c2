namespace SkarnVale.Engine.Assets;

/// <summary>The file that used up its attempts, and what went wrong in the last.</summary>
public sealed record DownloadError(string PackageName, string FileName, string Error);
