namespace Tarquell.UI;

/// <summary>The axis along which a scroll view centres an item.</summary>
public enum ScrollToMiddelType
{
    Horizontal = 0,
    Vertical = 1,
}
