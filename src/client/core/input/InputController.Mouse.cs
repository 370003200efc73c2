/*
 * Polls the mouse and turns its state into move, wheel and button events. TrackMouse builds the
 * cursor and button records at creation. UpdateMouse then moves the cursor, copies its position
 * and delta to the buttons, and has UpdateButton compare each button's held state with the last
 * one seen, which leads to the shared Press, Drag, HoldIfDue or Lift.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.Core.Input;

public partial class InputController
{
    private readonly List<MouseButtonInfo> m_MouseInfo = [];

    public event Action<PointerInfo>? mouseMoved;

    public event Action<WheelInfo>? spunWheel;

    /// <summary>The cursor; null when the device had no mouse at creation.</summary>
    public MouseCursorInfo? basicMouseInfo { get; private set; }

    public bool mouseButtonPressedThisFrame { get; private set; }

    public bool mouseMovedOnThisFrame { get; private set; }

    private void TrackMouse()
    {
        basicMouseInfo = new MouseCursorInfo { currentPosition = InputState.MousePosition };
        for (int id = 0; id < trackMouseButtons; id++)
            m_MouseInfo.Add(new MouseButtonInfo { mouseButtonId = id, currentPosition = InputState.MousePosition });
    }

    private void UpdateMouse(MouseCursorInfo cursor)
    {
        // The movement is computed before MoveTo overwrites currentPosition: from (10, 5) to (13,
        // 9) it is (3, 4).
        cursor.MoveTo(InputState.MousePosition, InputState.MousePosition - cursor.currentPosition);
        mouseButtonPressedThisFrame = false;
        mouseMovedOnThisFrame = cursor.delta != Vector2.Zero;
        if (mouseMovedOnThisFrame)
            mouseMoved?.Invoke(cursor);

        foreach (var button in m_MouseInfo)
        {
            button.MoveTo(cursor.currentPosition, cursor.delta);
            UpdateButton(button);
        }

        if (InputState.Wheel.Y != 0)
            spunWheel?.Invoke(new WheelInfo(InputState.Wheel.Y * mouseWheelSensitivity));
    }

    private void UpdateButton(MouseButtonInfo button)
    {
        var id = (MouseButton)button.mouseButtonId;
        // Read before isDown is overwritten, as a press or a lift shows only as a difference
        // between the two.
        bool wasDown = button.isDown;
        button.isDown = InputState.IsHeld(id);

        if (button.isDown && !wasDown)
        {
            mouseButtonPressedThisFrame = true;
            button.Start(button.currentPosition, Now, IsOverUI(PointerEvent.IdOf(id)));
            Press(button);
        }
        else if (button.isDown)
        {
            FollowHeldButton(button);
        }
        else if (wasDown)
        {
            Lift(button);
        }
    }

    private void FollowHeldButton(MouseButtonInfo button)
    {
        if (IsBlocked(button))
            return;

        // Path length never shrinks during a press: 3 pixels right and 3 back make 6. Once past
        // the threshold, the button therefore drags even in frames without movement.
        button.totalMovement += button.delta.Length();
        if (button.totalMovement > dragThresholdMouse)
            Drag(button);
        else
            HoldIfDue(button);
    }
}
