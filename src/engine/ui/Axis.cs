namespace SkarnVale.Engine.UI;

/// <summary>A direction on the screen. Its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
