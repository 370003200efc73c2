namespace SkarnVale.Engine;

/// <summary>The calls that the engine makes on a behaviour.</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    RectResized,
    ParentChanged,
    ChildrenChanged,
    FocusGained,
    FocusLost,
    Pause,
    Resume,
    Quit,
    Annotate,
}
