namespace SkarnVale.Engine.UI;

/// <summary>Runs the layout groups and fitters whose inputs have changed, before a frame is drawn. Main thread only.</summary>
public static class AutoLayout
{
    // One layout can upset another, but two that keep upsetting each other must not hang the frame.
    private const int MostRounds = 8;

    private static readonly Queue<LayoutRect> s_stale = new();
    private static readonly HashSet<LayoutRect> s_queued = [];

    /// <summary>Lays out the rectangle and all under it at once, for code that wants to read the result.</summary>
    public static void RebuildNow(LayoutRect rect)
    {
        // Widths come first, since the height of a text depends on its width.
        Apply(rect, Axis.Horizontal);
        Apply(rect, Axis.Vertical);
    }

    /// <summary>What the object's layout group asks for, else its graphic, else the size it has.</summary>
    public static float PreferredSize(LayoutRect rect, Axis axis) => Running<LayoutGroup>(rect)?.PreferredSize(axis)
        ?? Running<Graphic>(rect)?.PreferredSize(axis)
        ?? rect.Size[(int)axis];

    internal static void Invalidate(Transform changed)
    {
        var top = changed;
        while (top.Parent != null && Running<LayoutGroup>(top.Parent) != null)
            top = top.Parent;

        if (top is LayoutRect rect && Running<LayoutRule>(rect) != null && s_queued.Add(rect))
            s_stale.Enqueue(rect);
    }

    internal static void RebuildStale()
    {
        for (int round = 0; round < MostRounds && s_stale.Count > 0; round++)
        {
            for (int left = s_stale.Count; left > 0; left--)
                RebuildNext();
        }
    }

    private static void RebuildNext()
    {
        var rect = s_stale.Dequeue();
        try
        {
            RebuildNow(rect);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }

        // Only now, so that the resizing it did itself does not queue it again.
        s_queued.Remove(rect);
    }

    private static void Apply(Transform transform, Axis axis)
    {
        if (!transform.Object.IsActive)
            return;

        Running<ContentFitter>(transform)?.Apply(axis);
        Running<LayoutGroup>(transform)?.Apply(axis);
        for (int i = 0; i < transform.ChildCount; i++)
            Apply(transform.GetChild(i), axis);
    }

    private static T? Running<T>(Transform transform)
        where T : Behaviour
    {
        foreach (var component in transform.Object.ComponentSpan)
        {
            if (component is T { IsActiveAndEnabled: true } match)
                return match;
        }

        return null;
    }
}
