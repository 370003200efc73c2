namespace SkarnVale.Engine.UI;

/// <summary>The base of everything the player works by pointer. It shows its state on a graphic. Main thread only.</summary>
public abstract class Control : RectBehaviour, IHoverHandler, IPressHandler
{
    private static readonly StateTints s_defaultTints = new();

    private int _pointersOver;

    public bool Interactable
    {
        get;
        set
        {
            Change(ref field, value);
            if (!value)
                Deselect();
        }
    } = true;

    /// <summary>The graphic that shows the state; unless one is set, that of its own object.</summary>
    public Graphic? TargetGraphic
    {
        get => field.IsAlive() ? field : GetComponent<Graphic>();
        set
        {
            Show(null, Color.White);
            Change(ref field, value);
        }
    }

    public StateSprites Sprites { get; set => Change(ref field, value); }

    public StateTints Tints { get; set => Change(ref field, value); } = s_defaultTints;

    /// <summary>Running and interactable.</summary>
    public bool IsUsable => IsActiveAndEnabled && Interactable;

    public bool IsSelected { get; private set; }

    private bool IsHeld { get; set => Change(ref field, value); }

    public void Select()
    {
        if (IsUsable)
            EventSystem.Current?.Select(this);
    }

    public void Deselect()
    {
        if (EventSystem.Current is { } events && events.Selected == this)
            events.Select(null);
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => Change(ref _pointersOver, _pointersOver + 1);

    public virtual void OnPointerExit(PointerEvent pointer) => Change(ref _pointersOver, Math.Max(0, _pointersOver - 1));

    public virtual void OnPointerDown(PointerEvent pointer) => IsHeld |= pointer.IsPrimary;

    public virtual void OnPointerUp(PointerEvent pointer) => IsHeld &= !pointer.IsPrimary;

    internal void SetSelected(bool selected)
    {
        IsSelected = selected;
        ShowState();
        try
        {
            OnSelectionChanged(selected);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    /// <summary>It became the selected control, or ceased to be. A press selects before it is handed to the control.</summary>
    protected virtual void OnSelectionChanged(bool selected)
    {
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        // It hears of no release or exit while it is off.
        _pointersOver = 0;
        IsHeld = false;
        Deselect();
        Show(null, Color.White);
    }

    private void Change<T>(ref T state, T value)
    {
        state = value;
        ShowState();
    }

    private void ShowState()
    {
        if (!IsActiveAndEnabled)
            return;

        if (!Interactable)
            Show(Sprites.Disabled, Tints.Disabled);
        else if (IsHeld)
            Show(Sprites.Pressed, Tints.Pressed);
        else if (IsSelected && Sprites.Selected != null)
            Show(Sprites.Selected, Color.White);
        else if (_pointersOver > 0)
            Show(Sprites.Highlighted, Tints.Highlighted);
        else
            Show(null, Color.White);
    }

    private void Show(Sprite? sprite, Color tint)
    {
        if (TargetGraphic is not { } graphic)
            return;

        graphic.StateTint = sprite != null && graphic is Image ? Color.White : tint;
        if (graphic is Image image)
            image.StateSprite = sprite;
    }
}
