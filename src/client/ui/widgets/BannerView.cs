using System.Numerics;
using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>
/// An endless carousel of the content's children, which advances by itself and by swiping. Items stand on numbered slots,
/// item i at home on slot i; it wraps by lending an item to a slot beyond the ends. Main thread only.
/// </summary>
public partial class BannerView : Behaviour
{
    public LayoutRect content = null!;

    /// <summary>Seconds for which an item is shown.</summary>
    public float displayDuration = 10;

    public ScrollAxis scrollType = ScrollAxis.X;

    /// <summary>1 or -1: the way along the axis in which the items follow each other.</summary>
    public int dir = 1;

    public float itemSize = 100;
    public float itemGap;

    /// <summary>Where in its slot an item's anchored position lies, as a fraction of the item's size.</summary>
    public float itemCenter = 0.5f;

    /// <summary>Seconds of motion per item.</summary>
    public float autoMoveDuration = 0.4f;

    private readonly List<LayoutRect> items = new(4);
    private bool isAutoScrolling;
    private float timer;
    private Tween? movetoTween;

    public int itemCount => items.Count;

    /// <summary>The item that is shown, or is on its way there.</summary>
    public int currIndex { get; private set; }

    private float SlotLength => itemSize + itemGap;

    private Vector2 scrollValue => scrollType == ScrollAxis.X ? Vector2.UnitX : Vector2.UnitY;

    private Vector2 unScrollValue => Vector2.One - scrollValue;

    /// <summary>Takes the content's present children as the items and starts advancing. A single item stands still.</summary>
    public void StartAuto()
    {
        if (content.ChildCount > 0)
        {
            items.Clear();
            foreach (var child in content.Children)
                items.Add((LayoutRect)child);
            if (currIndex >= itemCount)
                currIndex = 0;
            ResetItemsPos();
            isAutoScrolling = true;
        }

        Enabled = content.ChildCount > 1;
        MeasureScreen();
    }

    /// <summary>Puts every item on its home slot and shows the current one.</summary>
    public void ResetItemsPos()
    {
        isDragging = false;
        timer = 0;
        for (int i = 0; i < itemCount; i++)
            PutOnSlot(i, i);
        Put(content, Showing(currIndex));
    }

    /// <summary>Moves to the item. For the current item it does nothing, and the callback is not called.</summary>
    public void MoveToIndex(int index, Action? onComplete = null)
    {
        if (index == currIndex)
            return;

        currIndex = index;
        Animate(Showing(index), autoMoveDuration, onComplete);
    }

    /// <summary>Moves the content to a value along the axis, taking the longer the further it is.</summary>
    public void MoveTo(float endValue, Action? onComplete = null) =>
        Animate(endValue, autoMoveDuration * Math.Abs(endValue - AlongAxis(content.AnchoredPosition)) / SlotLength, onComplete);

    protected override void OnStart()
    {
        UILifeCallProxy.instance?.dimensionsChange += MeasureScreen;
        if (content.ChildCount != itemCount)
            StartAuto();
    }

    protected override void OnUpdate()
    {
        if (isDragging || !isAutoScrolling)
            return;

        if (timer < displayDuration)
        {
            timer += Clock.DeltaTime;
            return;
        }

        if (currIndex + 1 != itemCount)
            MoveToIndex(currIndex + 1);
        else if (itemCount > 1)
            WrapToFirst();
        timer = 0;
    }

    protected override void OnDestroy() => UILifeCallProxy.instance?.dimensionsChange -= MeasureScreen;

    private void WrapToFirst()
    {
        // The last item and the content jump together, so nothing moves on the screen.
        Put(content, Showing(-1));
        PutOnSlot(itemCount - 1, -1);
        MoveToIndex(0, () => PutOnSlot(itemCount - 1, itemCount - 1));
    }

    private void Animate(float value, float duration, Action? onComplete) =>
        movetoTween = Tween.Move(content, scrollValue * value * dir, duration, (TweenAxes)scrollType, onComplete);

    /// <summary>The content's value along the axis at which the slot is in view.</summary>
    private float Showing(int slot) => -SlotLength * slot;

    private float AlongAxis(Vector2 vector) => Vector2.Dot(vector, scrollValue) * dir;

    private void PutOnSlot(int item, int slot) => Put(items[item], SlotLength * slot + itemSize * itemCenter);

    private void Put(LayoutRect rect, float value) =>
        rect.AnchoredPosition = scrollValue * value * dir + rect.AnchoredPosition * unScrollValue;
}
