namespace SkarnVale.Tool;

/// <summary>One table of the bundle, with its rows already in the compact coding.</summary>
internal sealed record Table(string Name, float Version, int RowCount, byte[] Body);
