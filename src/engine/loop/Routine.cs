/*
 * Runs nested enumerators as a stack. The constructor takes the first step at once, and StepAll
 * takes the later ones, once a frame. Step checks the host and the awaited task before
 * RunToNextWait advances the top enumerator.
 */
using System.Collections;

namespace SkarnVale.Engine;

/// <summary>
/// A stepwise routine hosted by a behaviour; it ends with its host's deactivation. It may yield a task to wait for or another
/// routine to run first; anything else waits one frame. Main thread only.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> s_running = [];

    private readonly Behaviour _host;
    private readonly int _deactivationsAtStart;
    private readonly Stack<IEnumerator> _calls = new();
    private Task? _awaited;
    private int _steppedIn;

    internal Routine(Behaviour host, IEnumerator steps)
    {
        _host = host;
        // Compared at each step, so a host that was deactivated and reactivated in between still
        // ends the routine.
        _deactivationsAtStart = host.Object.Deactivations;
        _calls.Push(steps);
        s_running.Add(this);
        Step();
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal static void StepAll()
    {
        // A step may start routines and so lengthen the list; those have already stepped in this
        // frame and are skipped.
        for (int i = 0; i < s_running.Count; i++)
        {
            if (s_running[i]._steppedIn != Clock.Frame)
                s_running[i].Step();
        }

        s_running.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Step()
    {
        _steppedIn = Clock.Frame;
        if (!_host.Object.IsActive || _host.Object.Deactivations != _deactivationsAtStart || _host.IsDestroyed)
            Stop();
        if (_awaited is { IsCompleted: false })
            return;

        try
        {
            RunToNextWait();
        }
        catch (Exception e)
        {
            Stop();
            EngineLog.Exception(e);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning && _calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _calls.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                // The loop goes on with the nested routine, so entering or leaving one costs no
                // frame.
                _calls.Push(nested);
            }
            else
            {
                // Anything but a task becomes null, which lets the next step continue.
                _awaited = steps.Current as Task;
                return;
            }
        }

        Stop();
    }
}
