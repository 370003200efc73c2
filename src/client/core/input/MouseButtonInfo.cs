namespace Tarquell.Core.Input;

/// <summary>One button of the mouse. Main thread only.</summary>
public class MouseButtonInfo : PointerActionInfo
{
    public bool isDown;

    /// <summary>0 is the left button, 1 the right and 2 the middle.</summary>
    public int mouseButtonId;
}
