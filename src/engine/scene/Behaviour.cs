using System.Collections;

namespace SkarnVale.Engine;

/// <summary>
/// A component that the engine calls through its life. An exception in a call is logged and disturbs no other behaviour.
/// Main thread only.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _ended;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            // Or a behaviour that affirms it in OnCreate would be enabled half-way through its creation.
            if (_enabled == value)
                return;

            _enabled = value;
            SyncRunning();
        }
    }

    /// <summary>
    /// Enabled, on an object that is active in the scene: true from <see cref="OnEnable"/> to <see cref="OnDisable"/>.
    /// </summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>Whether the schedule lists it; it stays listed until the frame after it was disabled.</summary>
    internal bool IsScheduled { get; set; }

    /// <summary>Runs the routine up to its first wait now, and from there once a frame.</summary>
    public Routine StartRoutine(IEnumerator steps) => new(this, steps);

    /// <summary>
    /// Once, when its object is first active, enabled or not. Its settings are in place and its children are created.
    /// </summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before its first <see cref="OnUpdate"/>.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, and only if it was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Its object's <see cref="LayoutRect.Rect"/> changed.</summary>
    protected virtual void OnRectResized()
    {
    }

    /// <summary>Its object, or one above it, moved to another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A child of its object was added, removed, reordered, resized, activated or deactivated.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnPauseChanged(bool paused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    /// <summary>Draws what only an editor shows, during <see cref="Scenes.Annotate"/>.</summary>
    protected virtual void OnAnnotate()
    {
    }

    internal void EnsureCreated()
    {
        if (IsCreated || _ended || !Object.IsActive)
            return;

        IsCreated = true;
        Call(Callback.Create);
    }

    internal void SyncRunning()
    {
        bool shouldRun = _enabled && IsCreated && !_ended && Object.IsActive;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
            BehaviourSchedule.Add(this);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void Call(Callback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    private protected sealed override void Release()
    {
        _ended = true;
        SyncRunning();
        if (IsCreated)
            Call(Callback.Destroy);
        base.Release();
    }

    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Create: OnCreate(); break;
            case Callback.Enable: OnEnable(); break;
            case Callback.Start: OnStart(); break;
            case Callback.Update: OnUpdate(); break;
            case Callback.LateUpdate: OnLateUpdate(); break;
            case Callback.Disable: OnDisable(); break;
            case Callback.Destroy: OnDestroy(); break;
            case Callback.RectResized: OnRectResized(); break;
            case Callback.ParentChanged: OnParentChanged(); break;
            case Callback.ChildrenChanged: OnChildrenChanged(); break;
            case Callback.FocusGained or Callback.FocusLost: OnFocusChanged(callback == Callback.FocusGained); break;
            case Callback.Pause or Callback.Resume: OnPauseChanged(callback == Callback.Pause); break;
            case Callback.Quit: OnQuit(); break;
            case Callback.Annotate: OnAnnotate(); break;
        }
    }
}
