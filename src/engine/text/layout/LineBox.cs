namespace SkarnVale.Engine.UI;

/// <summary>A line's place, measured down from the top of the text.</summary>
internal readonly record struct LineBox(float Top, float Height)
{
    // Every face gets the same line, so that a word in another script does not push the lines apart.
    public const float HeightPerSize = 1.35f;

    // From the baseline up to the middle of a capital or a Han character, which is put in the middle of the line.
    public const float MiddlePerSize = 0.36f;

    public float Bottom => Top + Height;
}
