using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

public partial class BannerView : IDragHandler
{
    private static readonly Vector2 s_referenceCanvas = new(1136, 640);

    private Vector2 screenScaleValue = Vector2.One;

    // The content's position when the drag began.
    private Vector2 targetPos;

    // The slot in view, which during a drag can be any integer.
    private int virtualIndex;
    private int beginDragIndex = -1;

    // From the drag's beginning until the content has settled.
    private bool isDragging;

    /// <summary>The item in view when the content is at that value along the axis.</summary>
    /// <param name="indexf">Where in that item's slot the middle of the view lies, from 0 to 1.</param>
    public int GetCurrIndex(float x, out float indexf)
    {
        float q = (x - itemSize * 0.5f) / SlotLength;
        virtualIndex = -(int)MathF.Ceiling(q);
        indexf = -q % 1 + (q > 0 ? 1 : 0);
        return ItemOn(virtualIndex);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (itemCount == 0)
            return;

        isDragging = true;
        beginDragIndex = currIndex;
        movetoTween?.Cancel();
        movetoTween = null;

        // A window that is resized in proportion leaves the UI root's rectangle as it was, so nobody has told of it.
        MeasureScreen();
        targetPos = content.AnchoredPosition;
        content.AnchoredPosition = FollowingFinger(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (itemCount == 0)
            return;

        content.AnchoredPosition = FollowingFinger(pointer);
        currIndex = GetCurrIndex(AlongAxis(content.AnchoredPosition), out float indexf);
        FillSlot(virtualIndex);
        FillSlot(indexf > 0.5f ? virtualIndex + 1 : virtualIndex - 1);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (itemCount == 0)
            return;

        // A flick turns one item further, unless the drag has already brought a new one into view that way.
        int slot = AlongAxis(pointer.Delta) switch
        {
            < 0 when virtualIndex <= beginDragIndex => virtualIndex + 1,
            > 0 when virtualIndex >= beginDragIndex => virtualIndex - 1,
            _ => virtualIndex,
        };

        currIndex = ItemOn(slot);
        FillSlot(slot);
        MoveTo(Showing(slot), ResetItemsPos);
    }

    protected override void OnDisable()
    {
        // Hidden under the finger it hears of no release, and would never advance again.
        if (isDragging && movetoTween == null)
            ResetItemsPos();
    }

    private void MeasureScreen() => screenScaleValue = s_referenceCanvas / Screen.Size;

    private Vector2 FollowingFinger(PointerEvent pointer) =>
        targetPos + (pointer.Position - pointer.PressPosition) * scrollValue * screenScaleValue;

    private int ItemOn(int slot) => itemCount == 0 ? 0 : (slot % itemCount + itemCount) % itemCount;

    private void FillSlot(int slot) => PutOnSlot(ItemOn(slot), slot);
}
