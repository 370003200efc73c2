namespace SkarnVale.Engine.UI;

/// <summary>A behaviour of a UI object, which has a rectangle. Main thread only.</summary>
public abstract class RectBehaviour : Behaviour
{
    /// <exception cref="InvalidOperationException">Its object has a plain transform.</exception>
    public LayoutRect LayoutRect =>
        Transform as LayoutRect ?? throw new InvalidOperationException($"{this} needs an object with a rectangle.");

    /// <summary>The nearest canvas on or above its object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();
}
