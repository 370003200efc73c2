namespace SkarnVale.Engine.Assets;

/// <summary>A manifest as its file has it, not yet checked.</summary>
internal sealed record ManifestDocument(int Format, string Package, string Version, IReadOnlyList<ManifestEntry> Assets);
