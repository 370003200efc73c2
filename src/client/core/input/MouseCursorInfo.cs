namespace Tarquell.Core.Input;

/// <summary>The mouse cursor itself, whatever its buttons do. Main thread only.</summary>
public class MouseCursorInfo : PointerInfo;
