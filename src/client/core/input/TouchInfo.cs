namespace Tarquell.Core.Input;

/// <summary>A finger on the screen. Main thread only.</summary>
public class TouchInfo : PointerActionInfo
{
    /// <summary>The engine's finger id.</summary>
    public int touchId;
}
