namespace SkarnVale.Engine.UI;

/// <summary>A control that each click turns on or off. Main thread only.</summary>
public class Toggle : Control, IClickHandler
{
    public event Action<bool>? ValueChanged;

    /// <summary>Turning it on turns the rest of its group off, and they announce that first.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ShowValue();
            if (value && IsActiveAndEnabled)
                Group?.TurnOffAllBut(this);

            // One of their listeners may have chosen yet another toggle, and this one has then announced that it is off.
            if (field == value)
                ValueChanged?.Invoke(value);
        }
    }

    /// <summary>The graphic that is shown only while it is on.</summary>
    public Graphic? Checkmark
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>The group that lists it while it is enabled.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field == value)
                return;

            field?.Remove(this);
            field = value;
            if (IsActiveAndEnabled)
                value?.Add(this);
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary && IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Add(this);
    }

    protected override void OnDisable()
    {
        Group?.Remove(this);
        base.OnDisable();
    }

    private void ShowValue() => Checkmark?.Enabled = IsOn;
}
