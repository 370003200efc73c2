using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

public partial class EButton
{
    /// <summary>Told of every click before anything else, even while the button is not interactable.</summary>
    public Action<PointerEvent>? onPointerClick;

    public Action? onPointerUp;
    public Action? onPointerDown;

    private readonly List<RaycastHit> raycastResults = [];

    [Setting]
    private bool _isEventPenetrate;

    // Kept until the click, so that a release reaches the button that took the press even after the pointer has left it.
    private SceneObject? penetrateTarget;
    private bool _isForwarding;

    /// <summary>The pointer event that is passed on. Leaving the button is passed on as a release.</summary>
    public enum PointState
    {
        PointerDown = 0,
        PointerUp = 1,
        PointerClicked = 2,
        PointerExit = 3,
    }

    /// <summary>Whether presses, releases and clicks also reach the next button behind this one.</summary>
    public bool IsEventPenetrate
    {
        get => _isEventPenetrate;
        set => _isEventPenetrate = value;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Forward(pointer, PointState.PointerDown);
        onPointerDown?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Forward(pointer, PointState.PointerUp);
        onPointerUp?.Invoke();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        onPointerClick?.Invoke(pointer);
        Forward(pointer, PointState.PointerClicked);
        base.OnPointerClick(pointer);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        Forward(pointer, PointState.PointerUp);
        base.OnPointerExit(pointer);
    }

    private void Forward(PointerEvent pointer, PointState state)
    {
        // Two buttons that have changed places can each have the other as their kept target.
        if (!_isEventPenetrate || _isForwarding)
            return;

        var behind = FindButtonBehind(pointer);
        penetrateTarget = state == PointState.PointerClicked ? null : behind ?? penetrateTarget;
        var type = state switch
        {
            PointState.PointerDown => PointerEventType.Down,
            PointState.PointerClicked => PointerEventType.Click,
            _ => PointerEventType.Up,
        };

        _isForwarding = true;
        PointerDispatch.Send(behind ?? penetrateTarget, type, pointer);
        _isForwarding = false;
    }

    private SceneObject? FindButtonBehind(PointerEvent pointer)
    {
        raycastResults.Clear();
        EventSystem.Current?.RaycastAll(pointer.Position, raycastResults);

        bool passedSelf = false;
        foreach (var hit in raycastResults)
        {
            if (passedSelf && hit.Object.GetComponent<EButton>() != null)
                return hit.Object;
            passedSelf |= hit.Object == Object;
        }

        return null;
    }
}
