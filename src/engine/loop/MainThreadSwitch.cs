/*
 * Serves as its own awaiter: on the main thread the await continues without a pause, elsewhere the
 * continuation joins the phase's queue.
 */
using System.Runtime.CompilerServices;

namespace SkarnVale.Engine;

/// <summary>The awaitable of <see cref="MainThread.Switch"/>.</summary>
public readonly struct MainThreadSwitch(LoopPhase phase) : INotifyCompletion
{
    public bool IsCompleted => MainThread.IsCurrent;

    public MainThreadSwitch GetAwaiter() => this;

    public void OnCompleted(Action continuation) => MainThread.Post(continuation, phase);

    public void GetResult()
    {
    }
}
