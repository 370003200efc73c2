namespace Tarquell.Core.Input;

/// <summary>A frame's turn of the mouse wheel, positive away from the user.</summary>
public record struct WheelInfo(float zoomAmount);
