namespace SkarnVale.Engine.UI;

/// <summary>A behaviour that is told when a pointer comes over its object or anything under it, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
