namespace SkarnVale.Engine.UI;

/// <summary>The things that a pointer does to an object.</summary>
public enum PointerEventType
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    PrepareDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Wheel,
}
