namespace SkarnVale.Engine.Assets;

/// <summary>A named rectangle of a sheet, in pixels from the picture's upper-left corner as picture editors count them.</summary>
public sealed record SpriteFrame(string Name, int X, int Y, int Width, int Height, Insets Border = default);
