namespace SkarnVale.Engine.UI;

/// <summary>A behaviour that takes the presses on its object, and those under it that nothing nearer takes.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press is over, wherever the pointer is by now: it was released, or another object's drag took it.</summary>
    void OnPointerUp(PointerEvent pointer);
}
