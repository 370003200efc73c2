namespace SkarnVale.Engine;

/// <summary>A size or position in whole pixels.</summary>
public readonly record struct Vector2Int(int X, int Y);
