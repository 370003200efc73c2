namespace SkarnVale.Engine.UI;

/// <summary>What the tags around a character ask for; null leaves it to the text.</summary>
internal sealed record CharacterStyle(
    Color? Color = null, float? Size = null, bool Bold = false, bool Underline = false, string? Sprite = null)
{
    public static CharacterStyle Plain { get; } = new();
}
