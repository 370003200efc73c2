using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>The image that screens are built from. Main thread only.</summary>
public class EImage : Image
{
    /// <summary>Free for the game logic, like <see cref="paramInt2"/>.</summary>
    public int paramInt1;

    public int paramInt2;

    /// <summary>Shows or hides the picture alone; the object and its children stay active.</summary>
    public bool visible
    {
        get => Enabled;
        set => Enabled = value;
    }

    public float x
    {
        get => LayoutRect.AnchoredPosition.X;
        set => LayoutRect.SetAnchoredPosX(value);
    }

    public float y
    {
        get => LayoutRect.AnchoredPosition.Y;
        set => LayoutRect.SetAnchoredPosY(value);
    }
}
