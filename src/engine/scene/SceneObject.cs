using System.Reflection;
using System.Runtime.InteropServices;

namespace SkarnVale.Engine;

/// <summary>A node of the scene: a name, a transform and any number of components. Main thread only.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];

    /// <summary>Makes an active object with a plain transform.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, new Transform(), parent, active: true)
    {
    }

    internal SceneObject(string name, Transform transform, Transform? parent, bool active)
    {
        Name = name;
        ActiveSelf = active;
        IsActive = active && (parent?.Object.IsActive ?? true);
        Transform = transform;
        Attach(transform);
        transform.Join(parent);
    }

    public Transform Transform { get; }

    /// <summary>Its own switch; it is <see cref="IsActive"/> only while those of all objects above it are on too.</summary>
    public bool ActiveSelf { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>Its components in the order they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The same for the walks of every frame; it must not be held across a call that can add or remove one.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    internal bool IsKeptAcrossScenes { get; private set; }

    /// <summary>How often it has become inactive, for those who look only once a frame.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>Makes an active object whose transform is a <see cref="LayoutRect"/>.</summary>
    public static SceneObject WithRect(string name, Transform? parent = null) =>
        new(name, new LayoutRect(), parent, active: true);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        RefreshActivity();
        Transform.Parent?.Object.Notify(Callback.ChildrenChanged);
    }

    /// <summary>Spares this root object, with everything under it, when another scene is loaded.</summary>
    public void KeepAcrossScenes() => IsKeptAcrossScenes = true;

    /// <summary>Adds a component; on an active object a behaviour is created and enabled before this returns.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);

        var component = new T();
        Attach(component);
        if (component is Behaviour behaviour)
        {
            behaviour.EnsureCreated();
            behaviour.SyncRunning();
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T[] GetComponents<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.Object.GetComponentInParent<T>();

    /// <summary>Calls the method of that name, taking one text or nothing, on each behaviour that has one.</summary>
    /// <returns>Whether any behaviour had it.</returns>
    public bool SendMessage(string method, string text)
    {
        const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        bool received = false;
        foreach (var behaviour in GetComponents<Behaviour>())
        {
            var withText = behaviour.GetType().GetMethod(method, AnyInstance, [typeof(string)]);
            if ((withText ?? behaviour.GetType().GetMethod(method, AnyInstance, Type.EmptyTypes)) is not { } handler)
                continue;

            received = true;
            try
            {
                handler.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, withText == null ? null : [text], null);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }

        return received;
    }

    internal void Attach(Component component)
    {
        component.Object = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    internal void Notify(Callback callback)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is Behaviour { IsCreated: true } behaviour)
                behaviour.Call(callback);
        }
    }

    /// <summary>Brings this branch in line with its switches. No callback runs until every flag in it is right.</summary>
    internal void RefreshActivity()
    {
        if (IsActive == (ActiveSelf && (Transform.Parent?.Object.IsActive ?? true)))
            return;

        List<Behaviour> parentsFirst = [], childrenFirst = [];
        SpreadActivity(!IsActive, parentsFirst, childrenFirst);

        // A screen wires up its widgets when it is created, and a widget looks for its canvas when it is enabled.
        foreach (var behaviour in childrenFirst)
            behaviour.EnsureCreated();
        foreach (var behaviour in parentsFirst)
            behaviour.SyncRunning();
    }

    private protected override void Release()
    {
        ActiveSelf = false;
        RefreshActivity();

        foreach (var child in Transform.Children.ToArray())
            child.Object.DestroyNow();
        foreach (var component in _components.ToArray().Reverse())
            component.DestroyNow();
    }

    private void SpreadActivity(bool active, List<Behaviour> parentsFirst, List<Behaviour> childrenFirst)
    {
        IsActive = active;
        if (!active)
            Deactivations++;

        AppendBehaviours(parentsFirst);
        foreach (var child in Transform.Children)
        {
            if (child.Object.ActiveSelf)
                child.Object.SpreadActivity(active, parentsFirst, childrenFirst);
        }

        AppendBehaviours(childrenFirst);
    }

    private void AppendBehaviours(List<Behaviour> list)
    {
        foreach (var component in _components)
        {
            if (component is Behaviour behaviour)
                list.Add(behaviour);
        }
    }
}
