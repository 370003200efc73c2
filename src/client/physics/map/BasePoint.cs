using SkarnVale.Engine;

/// <summary>
/// The base of the markers that the map editor places in a scene. It does nothing in the running game. Main thread only.
/// </summary>
public class BasePoint : Behaviour
{
    /// <summary>Draws the marker in the editor's view of the scene.</summary>
    public virtual void DrawPoint()
    {
    }

    /// <summary>For the editor to call when the marker's model is to be made anew.</summary>
    public virtual void RefreshModel()
    {
    }

    protected sealed override void OnAnnotate() => DrawPoint();
}
