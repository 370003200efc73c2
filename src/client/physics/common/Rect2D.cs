namespace Tarquell.Physics.Common;

/// <summary>A rectangle, for the game logic's use.</summary>
public struct Rect2D(float x, float y, float width, float height)
{
    public float x = x;
    public float y = y;
    public float width = width;
    public float height = height;

    /// <summary>For people to read: the numbers are in the current culture.</summary>
    public override readonly string ToString() => $"({x},{y},{width},{height})";
}
