namespace SkarnVale.Engine.UI;

/// <summary>A control that is clicked. Main thread only.</summary>
public class Button : Control, IClickHandler
{
    /// <summary>A finger or the left mouse button clicked it while it was usable.</summary>
    public event Action? Clicked;

    public void RemoveAllClickListeners() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary && IsUsable)
            Clicked?.Invoke();
    }
}
