using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>An image of a <see cref="TabButton"/> with its two sprites.</summary>
public class TabIcon
{
    public EImage? image;
    public Sprite? normal;
    public Sprite? pressed;
}
