namespace Tarquell.UI;

/// <summary>A sprite slot of a button.</summary>
public enum ButtonState
{
    normal = 0,
    pressed = 1,
    disabled = 2,
    highlighted = 3,
    select = 4,
}
