namespace Tarquell.Core.Input;

/// <summary>The two oldest fingers, at least one of which drags.</summary>
public record struct PinchInfo(TouchInfo touch1, TouchInfo touch2);
