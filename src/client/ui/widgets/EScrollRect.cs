using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>
/// The scroll view that screens are built from. Its jumps expect content and items that are anchored, and pivot, at their
/// upper-left corner. Main thread only.
/// </summary>
public class EScrollRect : ScrollView
{
    /// <summary>True while a drag is under way.</summary>
    public bool DragHappened { get; private set; }

    public void ClearScrollRectContent()
    {
        for (int i = (Content?.ChildCount ?? 0) - 1; i >= 0; i--)
            Content!.GetChild(i).Object.Destroy();
    }

    /// <param name="offset">Added after the position has been limited to the range, which it can therefore leave.</param>
    public void SetItemToViewLeft(LayoutRect? item, float offset = 0)
    {
        if (!item.IsAlive() || Content == null)
            return;

        var upperLeft = item.ToWorld(new Vector3(item.Rect.X, item.Rect.Max.Y, 0));
        Content.SetAnchoredPosX(offset - WithinRange(Content.ToLocal(upperLeft).X, Axis.Horizontal));
    }

    public void SetItemToViewCenter(LayoutRect? item, ScrollToMiddelType direction)
    {
        if (!item.IsAlive())
            return;

        var margin = (Viewport.Size - item.Size) / 2;
        if (direction == ScrollToMiddelType.Horizontal)
            Content?.SetAnchoredPosX(-WithinRange(item.AnchoredPosition.X - margin.X, Axis.Horizontal));
        else if (direction == ScrollToMiddelType.Vertical)
            Content?.SetAnchoredPosY(WithinRange(-item.AnchoredPosition.Y - margin.Y, Axis.Vertical));
    }

    /// <summary>Brings an item of a horizontal row of equal items to the left edge.</summary>
    public void ScrollToIndexAsFirst(float itemSize, int targetIndex, float spacing = 0, float paddingTop = 0) =>
        Content?.SetAnchoredPosX(-WithinRange((itemSize + spacing) * targetIndex + paddingTop, Axis.Horizontal));

    public void ResetPositionAndVelocity()
    {
        Content?.AnchoredPosition = Vector2.Zero;
        RestSetVelocity();
    }

    public void RestSetVelocity() => Velocity = Vector2.Zero;

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        DragHappened = pointer.IsDragging;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        DragHappened = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DragHappened = false;
    }

    /// <summary>Limits a distance from the content's start. Content that fits the viewport does not scroll at all.</summary>
    private float WithinRange(float distance, Axis axis) =>
        Math.Max(0, Math.Min(distance, (Content!.Size - Viewport.Size)[(int)axis]));
}
