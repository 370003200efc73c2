using System.Numerics;
using System.Runtime.InteropServices;

namespace SkarnVale.Engine;

/// <summary>The fingers on the screen as one frame sees them, oldest first.</summary>
internal sealed class TouchState
{
    private readonly List<Touch> _touches = [];

    public ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(_touches);

    public void BeginFrame()
    {
        _touches.RemoveAll(static touch => touch.IsLifted);
        foreach (ref var touch in CollectionsMarshal.AsSpan(_touches))
            touch = touch with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
    }

    /// <returns>False when the finger came or went in this frame, which the report would hide.</returns>
    public bool TryApply(Touch report)
    {
        int index = IndexOf(report.FingerId);
        if (index < 0)
        {
            if (report.Phase == TouchPhase.Began)
                _touches.Add(report);
            return true;
        }

        var known = _touches[index];
        if (known.Phase == TouchPhase.Began || known.IsLifted)
            return false;

        // A finger that begins twice has lost its end, so the old touch is called off and the new one waits.
        bool beginsAgain = report.Phase == TouchPhase.Began;
        _touches[index] = beginsAgain
            ? known with { Phase = TouchPhase.Canceled }
            : report with { Delta = known.Delta + report.Position - known.Position };
        return !beginsAgain;
    }

    public int IndexOf(int fingerId)
    {
        int index = _touches.Count - 1;
        while (index >= 0 && _touches[index].FingerId != fingerId)
            index--;
        return index;
    }
}
