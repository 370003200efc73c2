namespace SkarnVale.Engine.UI;

/// <summary>Which areas of a path that crosses itself count as inside.</summary>
public enum FillRule
{
    NonZero,
    EvenOdd,
}
