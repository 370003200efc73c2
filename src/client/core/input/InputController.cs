using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.Core.Input;

/// <summary>
/// Turns the mouse and the fingers into taps, drags, holds, pinches and wheel turns for the game logic. Distances are screen
/// pixels and times are real seconds. Main thread only.
/// </summary>
public partial class InputController : Behaviour
{
    private const float k_FlickAccumulationFactor = 0.8f;

    private static readonly List<InputController> _cacheInstanceList = [];

    /// <summary>The path length beyond which a press of a mouse button is a drag.</summary>
    public float dragThresholdMouse;

    public float tapTime = 0.2f;
    public float holdTime = 0.8f;
    public float mouseWheelSensitivity = 1;

    /// <summary>How many buttons are followed, from the left one; read on creation.</summary>
    public int trackMouseButtons = 2;

    /// <summary>The movement per frame above which the flick velocity accumulates.</summary>
    public float flickThreshold = 2;

    /// <summary>Whether the UI blocks pointers.</summary>
    public bool isInteractValid;

    /// <summary>Skips all processing until it is cleared or the controller is enabled again.</summary>
    public bool isBreakUpdate;

    /// <summary>The path length from which a touch is a drag.</summary>
    [Setting]
    private float dragThresholdTouch = 5;

    /// <summary>True blocks the pointers that began over the UI; false suspends all input while a finger rests there.</summary>
    [Setting]
    private bool onlyBlockStartOnUI = true;

    /// <summary>The game time for which a suspension outlasts the last touch over the UI.</summary>
    [Setting]
    private float timeMax = 0.1f;

    private EventSystem? eventSystem;
    private float time;
    private bool isUI;

    public event Action<PointerActionInfo>? pressed;

    public event Action<PointerActionInfo>? released;

    public event Action<PointerActionInfo>? tapped;

    public event Action<PointerActionInfo>? startedDrag;

    public event Action<PointerActionInfo>? dragged;

    public event Action<PointerActionInfo>? startedHold;

    private static float Now => (float)Clock.RealTime;

    /// <summary>Has every controller forget its touches.</summary>
    public static void ClearTouchList()
    {
        for (int i = _cacheInstanceList.Count - 1; i >= 0; i--)
            _cacheInstanceList[i].ClearTouchs();
    }

    protected override void OnCreate()
    {
        _cacheInstanceList.Add(this);
        eventSystem = SkarnValeMain.eventSystem;
        if (InputState.HasMouse)
            TrackMouse();

        // Fingers are followed as fingers; they would otherwise raise every event twice.
        InputState.TouchesActAsMouse = false;
    }

    protected override void OnEnable() => isUI = isBreakUpdate = false;

    protected override void OnDisable() => ClearTouchs();

    protected override void OnDestroy() => _cacheInstanceList.Remove(this);

    protected override void OnUpdate()
    {
        if (eventSystem is not { IsDestroyed: false, Enabled: true } || isBreakUpdate)
            return;

        if (isInteractValid && !onlyBlockStartOnUI && StaysSuspended())
        {
            ClearTouchs();
            return;
        }

        if (basicMouseInfo != null)
            UpdateMouse(basicMouseInfo);
        UpdateTouches();
    }

    private bool StaysSuspended()
    {
        var touches = InputState.Touches;
        bool restsOnUI = !touches.IsEmpty && IsOverUI(touches[0].FingerId);
        if (restsOnUI)
            (isUI, time) = (true, 0);
        if (!isUI)
            return false;

        time += Clock.DeltaTime;
        isUI = time < timeMax || touches.IsEmpty || restsOnUI;
        return isUI;
    }

    private bool IsOverUI(int pointerId) => eventSystem!.IsPointerOverUI(pointerId);

    /// <summary>A blocked pointer is followed, but raises no event.</summary>
    private bool IsBlocked(PointerInfo pointer) => isInteractValid && onlyBlockStartOnUI && pointer.startedOverUI;

    private void Press(PointerActionInfo pointer)
    {
        if (!IsBlocked(pointer))
            pressed?.Invoke(pointer);
    }

    private void Drag(PointerActionInfo pointer)
    {
        bool wasDragging = pointer.isDrag;
        pointer.isDrag = true;
        if (pointer.isHold)
            (pointer.wasHold, pointer.isHold) = (true, false);

        if (!wasDragging)
            startedDrag?.Invoke(pointer);
        dragged?.Invoke(pointer);

        pointer.flickVelocity = pointer.delta.Length() > flickThreshold
            ? Vector2.Lerp(pointer.flickVelocity, pointer.delta, k_FlickAccumulationFactor)
            : Vector2.Zero;
    }

    private void HoldIfDue(PointerActionInfo pointer)
    {
        if (pointer.isHold || pointer.isDrag || Now - pointer.startTime < holdTime)
            return;

        pointer.isHold = true;
        startedHold?.Invoke(pointer);
    }

    private void Lift(PointerActionInfo pointer)
    {
        if (IsBlocked(pointer))
            return;

        if (!pointer.isDrag && Now - pointer.startTime < tapTime)
            tapped?.Invoke(pointer);
        released?.Invoke(pointer);
    }
}
