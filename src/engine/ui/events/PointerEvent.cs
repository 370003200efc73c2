using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>
/// A finger, or one button of the mouse, as handlers see it. Positions are pixels from the screen's lower-left corner. The
/// event system keeps one record for each pointer and changes it as the pointer moves. Main thread only.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>A finger's id, or -1, -2 and -3 for the left, right and middle button of the mouse.</summary>
    public int PointerId { get; set; } = IdOf(MouseButton.Left);

    public MouseButton Button => PointerId < 0 ? (MouseButton)(-1 - PointerId) : MouseButton.Left;

    /// <summary>Whether it is a finger or the left button, the pointers that work controls.</summary>
    public bool IsPrimary => Button == MouseButton.Left;

    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The camera of the canvas that was pressed; null when that lies directly on the screen.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>This frame's turn of the wheel, in notches.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The foremost object under the pointer.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>True from just after the beginning of a drag until just after its end.</summary>
    public bool IsDragging { get; set; }

    /// <summary>Set in <see cref="IDragHandler.OnPrepareDrag"/> to have the smallest movement begin the drag.</summary>
    public bool DragsAtOnce { get; set; }

    public static int IdOf(MouseButton button) => -1 - (int)button;
}
