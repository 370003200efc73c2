namespace SkarnVale.Engine.UI;

/// <summary>A behaviour that takes the drags that start on its object, and those under it that nothing nearer takes.</summary>
public interface IDragHandler
{
    /// <summary>A pointer went down whose drag would come here.</summary>
    void OnPrepareDrag(PointerEvent pointer)
    {
    }

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    /// <summary>In every frame in which the pointer moves, starting with that of <see cref="OnBeginDrag"/>.</summary>
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}
