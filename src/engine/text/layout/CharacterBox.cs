namespace SkarnVale.Engine.UI;

/// <summary>Where a character lies on its line. In right-to-left text the leading edge is the right one.</summary>
internal readonly record struct CharacterBox(int Line, float Leading, float Trailing)
{
    public float Left => Math.Min(Leading, Trailing);

    public float Right => Math.Max(Leading, Trailing);
}
