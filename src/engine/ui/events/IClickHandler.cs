namespace SkarnVale.Engine.UI;

/// <summary>A behaviour that takes clicks: a press and a release on its object or under it, with no drag between.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
