using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>An outline's width and colour, to hand to <see cref="EText.SetOutline(TextOutLineInfo)"/>.</summary>
public struct TextOutLineInfo(float width, Color color)
{
    public float width = width;
    public Color color = color;
}
