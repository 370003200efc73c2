using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>
/// A horizontal strip of equally wide elements that coasts on after a drag and settles with one of them centred. The
/// content's width tells how many there are. Main thread only.
/// </summary>
public class SnapDragView : Behaviour, IDragHandler
{
    private const int MostCoastingSteps = 1000;
    private const float CloseEnough = 0.1f;

    public LayoutRect content = null!;

    /// <summary>The fraction of the remaining distance that is left after each frame.</summary>
    public float decelerationRate = 0.135f;

    public float elementWidth = 216;
    public float elementGap = 82;

    /// <summary>The speed lost in each step of coasting; every drag step sets it anew.</summary>
    public float damping = 0.01f;

    /// <summary>Told of the chosen element after every drag, even when it is the same as before.</summary>
    public Action<int>? selectHandler;

    private float vspeed;
    private int dir;
    private Vector2 targetPosition;
    private int _lastDragFrame;

    /// <summary>Whether the content is on its way to its target.</summary>
    public bool isCalculate { get; set; }

    /// <summary>The element that the last snap chose.</summary>
    public int toIndex { get; private set; }

    private float Step => elementWidth + elementGap;

    public void MoveToIndex(int index, bool isImmediate = false)
    {
        targetPosition.X = CheckPos(CentringFirst(Transform) - Step * Math.Max(index, 0));
        if (isImmediate)
            content.AnchoredPosition = targetPosition;
        else
            isCalculate = true;
    }

    /// <summary>Limits a content x to the range from the last element centred to the first.</summary>
    public float CheckPos(float posx) => Math.Min(Math.Max(posx, CentringLast(Transform)), CentringFirst(Transform));

    /// <summary>Chooses the element for a content x, and heads for it.</summary>
    public void SnapPosition(float tox)
    {
        toIndex = Math.Max(0, (int)((HalfWidthAround(content) - tox) / Step));
        targetPosition.X = CentringFirst(content) - Step * toIndex;
        if (targetPosition.X < CentringLast(content))
        {
            toIndex = (int)MathF.Round((content.Size.X - elementGap) / Step);
            targetPosition.X = CentringLast(content);
        }

        isCalculate = true;
    }

    public void OnBeginDrag(PointerEvent pointer) => targetPosition = content.AnchoredPosition;

    public void OnDrag(PointerEvent pointer)
    {
        vspeed = pointer.Delta.X;
        damping = Math.Abs(vspeed) / 10;
        dir = Math.Sign(vspeed);
        _lastDragFrame = Clock.Frame;
        targetPosition = new Vector2(CheckPos(targetPosition.X + vspeed), 0);
        isCalculate = true;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // A finger at rest sends no drag steps, so the last one may be long past.
        bool wasMoving = Clock.Frame - _lastDragFrame <= 1;
        SnapPosition(content.AnchoredPosition.X + (wasMoving ? Coast() : 0));
        selectHandler?.Invoke(toIndex);
    }

    protected override void OnUpdate()
    {
        if (!isCalculate)
            return;

        var remaining = (content.AnchoredPosition - targetPosition) * Math.Clamp(decelerationRate, 0, 1);
        isCalculate = remaining.Length() > CloseEnough;
        content.AnchoredPosition = isCalculate ? targetPosition + remaining : targetPosition;
    }

    protected override void OnDestroy() => selectHandler = null;

    /// <returns>The distance covered until the speed has run down.</returns>
    private float Coast()
    {
        float distance = 0;
        for (int i = 0; i < MostCoastingSteps; i++)
        {
            distance += vspeed;
            vspeed -= damping * dir;
            if (Math.Abs(vspeed) <= 2 * damping)
                break;
        }

        return distance;
    }

    private static float HalfWidthAround(Transform child) => ((LayoutRect)child.Parent!).Size.X / 2;

    /// <summary>The content x that centres the first element in the parent of the given object.</summary>
    private float CentringFirst(Transform inView) => HalfWidthAround(inView) - elementWidth / 2;

    private float CentringLast(Transform inView) => HalfWidthAround(inView) + elementWidth / 2 - content.Size.X;
}
