using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>The slider that screens are built from; it also tells when it is let go. Main thread only.</summary>
public class ESlider : Slider
{
    private Action<float>? sliderUpAction;

    public void SetValue(float percent) => Value = percent;

    /// <summary>Listens to every change of the value.</summary>
    public void AddClickEvent(Action<float> listener) => ValueChanged += listener;

    /// <summary>Sets the one callback that is given the value on release.</summary>
    public void AddReleaseEvent(Action<float>? listener) => sliderUpAction = listener;

    public override void OnPointerUp(PointerEvent pointer)
    {
        sliderUpAction?.Invoke(Value);
        base.OnPointerUp(pointer);
    }
}
