using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>
/// A motion of a rectangle that starts fast and eases out, on game time. It ends silently when the rectangle is destroyed.
/// Main thread only.
/// </summary>
public sealed class Tween
{
    private static readonly List<Tween> s_running = [];

    private readonly LayoutRect _target;
    private readonly Vector2 _from;
    private readonly Vector2 _to;
    private readonly float _duration;
    private readonly TweenAxes _axes;
    private readonly Action? _completed;
    private float _elapsed;

    private Tween(LayoutRect target, Vector2 to, float duration, TweenAxes axes, Action? completed)
    {
        (_target, _from, _to) = (target, target.AnchoredPosition, to);
        (_duration, _axes, _completed) = (duration, axes, completed);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Starts moving the anchored position. Even with no duration, the motion ends in a later step and not in this call.
    /// </summary>
    public static Tween Move(
        LayoutRect target, Vector2 to, float duration, TweenAxes axes = TweenAxes.Both, Action? completed = null)
    {
        var tween = new Tween(target, to, duration, axes, completed);
        s_running.Add(tween);
        return tween;
    }

    /// <summary>Stops where it is, without its completion callback.</summary>
    public void Cancel() => IsRunning = false;

    internal static void StepAll()
    {
        // Oldest first, so that the newest of two tweens of one rectangle wins. Those started by a callback wait a frame.
        for (int i = 0, count = s_running.Count; i < count; i++)
            s_running[i].Step();
        s_running.RemoveAll(static tween => !tween.IsRunning);
    }

    private void Step()
    {
        IsRunning &= !_target.IsDestroyed;
        if (!IsRunning)
            return;

        _elapsed += Clock.DeltaTime;
        if (_elapsed < _duration)
        {
            float progress = _elapsed / _duration;
            Place(Vector2.Lerp(_from, _to, progress * (2 - progress)));
        }
        else
        {
            Complete();
        }
    }

    private void Place(Vector2 position) => _target.AnchoredPosition = new Vector2(
        (_axes & TweenAxes.X) != 0 ? position.X : _target.AnchoredPosition.X,
        (_axes & TweenAxes.Y) != 0 ? position.Y : _target.AnchoredPosition.Y);

    private void Complete()
    {
        IsRunning = false;
        Place(_to);
        try
        {
            _completed?.Invoke();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
