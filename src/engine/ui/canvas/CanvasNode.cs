namespace SkarnVale.Engine.UI;

/// <summary>What one object adds to its layer. Drawing and hit-testing both ask here, so they cannot disagree.</summary>
internal readonly record struct CanvasNode(Graphic? Graphic, ClipMask? Mask)
{
    /// <returns>False when neither the object nor anything under it is shown in this layer.</returns>
    public static bool TryRead(Transform transform, Canvas layer, out CanvasNode node)
    {
        node = default;
        if (!transform.Object.IsActive)
            return false;

        foreach (var component in transform.Object.ComponentSpan[1..])
        {
            switch (component)
            {
                case Graphic graphic:
                    node = graphic.IsActiveAndEnabled ? node with { Graphic = graphic } : node;
                    break;
                case ClipMask { IsActiveAndEnabled: true } mask:
                    node = node with { Mask = mask };
                    break;
                case Canvas canvas when canvas != layer && (!canvas.Enabled || canvas.Order != 0):
                    return false;
            }
        }

        return true;
    }
}
