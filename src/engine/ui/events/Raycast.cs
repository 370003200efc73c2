using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>Looks through one layer of the UI for the graphics under a pixel, against the order of drawing.</summary>
internal readonly struct Raycast(Canvas layer, Vector2 point, List<RaycastHit> hits, int limit)
{
    private readonly Camera? _camera = layer.Camera;

    /// <summary>Replaces the list's contents with the foremost hits, front to back.</summary>
    public static void Collect(Vector2 point, List<RaycastHit> hits, int limit)
    {
        hits.Clear();
        var layers = CanvasStack.Layers();
        for (int i = layers.Length - 1; i >= 0 && hits.Count < limit; i--)
            new Raycast(layers[i], point, hits, limit).Search(layers[i].Transform);
    }

    private void Search(Transform transform)
    {
        if (!CanvasNode.TryRead(transform, layer, out var node))
            return;
        if (node.Mask != null && !(transform is LayoutRect rect && rect.ContainsScreenPoint(point, _camera)))
            return;

        for (int i = transform.ChildCount - 1; i >= 0 && hits.Count < limit; i--)
            Search(transform.GetChild(i));
        if (hits.Count < limit && node.Graphic is { RaycastTarget: true } graphic && Hits(graphic))
            hits.Add(new RaycastHit(graphic, _camera));
    }

    private bool Hits(Graphic graphic)
    {
        try
        {
            return graphic.HitTest(point, _camera);
        }
        catch (Exception e)
        {
            // It would fail again in every frame, and flood the log.
            graphic.RaycastTarget = false;
            EngineLog.Exception(e);
            return false;
        }
    }
}
