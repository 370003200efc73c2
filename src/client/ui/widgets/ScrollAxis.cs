namespace Tarquell.UI;

/// <summary>The axis of a carousel. The numbers are also those of the engine's tween axes.</summary>
public enum ScrollAxis
{
    X = 2,
    Y = 4,
}
