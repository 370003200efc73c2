namespace SkarnVale.Engine.UI;

/// <summary>A link tag's id and the stretch of the shown characters that it encloses.</summary>
public readonly record struct TextLink(string Id, int Start, int Length);
