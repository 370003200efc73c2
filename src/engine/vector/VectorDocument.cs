namespace SkarnVale.Engine.UI;

/// <summary>
/// A tree of vector elements that is rendered into a texture at the end of each frame in which it changed. While it is disabled
/// the texture keeps its picture. Main thread only.
/// </summary>
public sealed class VectorDocument : Behaviour
{
    /// <summary>Its upper-left corner is the texture's.</summary>
    public VectorElement Root { get; } = new();

    public RenderTexture? Target
    {
        get;
        set
        {
            field = value;
            Root.MarkChanged();
        }
    }

    /// <summary>Renders now what would otherwise wait for the end of a frame in which it is running.</summary>
    public void RenderChanges()
    {
        if (!Root.HasChanged || !Target.IsAlive())
            return;

        Root.Repaint();
        if (Target.IsAlive())
            Target.Redraw(Root.Draw);
    }

    protected override void OnLateUpdate() => RenderChanges();
}
