using System.Collections.Concurrent;

namespace SkarnVale.Engine;

/// <summary>Hands work to the main thread. Callable from any thread.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action>[] s_posted = [new(), new(), new()];
    private static Thread? s_thread;

    public static bool IsCurrent => Thread.CurrentThread == s_thread;

    /// <summary>Queues the work for the next time the phase begins, even when called on the main thread.</summary>
    public static void Post(Action work, LoopPhase phase = LoopPhase.Update) => s_posted[(int)phase].Enqueue(work);

    /// <summary>Runs the work at once on the main thread, and posts it from any other.</summary>
    public static void Run(Action work, LoopPhase phase = LoopPhase.Update)
    {
        if (IsCurrent)
            work();
        else
            Post(work, phase);
    }

    /// <summary>Await it to go on at once on the main thread, and in the given phase from any other.</summary>
    public static MainThreadSwitch Switch(LoopPhase phase = LoopPhase.Update) => new(phase);

    internal static void Claim()
    {
        s_thread = Thread.CurrentThread;
        SynchronizationContext.SetSynchronizationContext(new Context());
    }

    internal static void RunPosted(LoopPhase phase)
    {
        var queue = s_posted[(int)phase];

        // Work that posts more work must not keep the frame from ending.
        for (int left = queue.Count; left > 0 && queue.TryDequeue(out var work); left--)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }

    /// <summary>Brings every await that began on the main thread back to it.</summary>
    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
