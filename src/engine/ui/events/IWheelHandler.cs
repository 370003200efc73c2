namespace SkarnVale.Engine.UI;

/// <summary>A behaviour that takes the wheel while the mouse is over its object or anything under it.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
