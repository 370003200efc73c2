namespace SkarnVale.Engine;

/// <summary>The coordinates that a tween may change. The numbers are shared with the client's scroll axes.</summary>
[Flags]
public enum TweenAxes
{
    X = 2,
    Y = 4,
    Both = X | Y,
}
