namespace SkarnVale.Engine;

/// <summary>
/// A piece of a scene object. Made by <see cref="SceneObject.AddComponent{T}"/> or a template. Main thread only.
/// </summary>
public abstract class Component : EngineObject
{
    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    /// <summary>The name of its scene object.</summary>
    public sealed override string Name
    {
        get => Object.Name;
        set => Object.Name = value;
    }

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>()
        where T : class => Object.GetComponentInParent<T>();

    private protected override void Release() => Object.Detach(this);
}
