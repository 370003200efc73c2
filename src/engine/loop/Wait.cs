namespace SkarnVale.Engine;

/// <summary>
/// Waits measured by the main loop. They end in the update phase of a later frame, and a cancelled one ends there with
/// <see cref="OperationCanceledException"/>. Start them on the main thread.
/// </summary>
public static class Wait
{
    // Frame lengths are summed in floating point; without slack a wait of exactly n frames could take n + 1.
    private const double Slack = 1e-6;

    private static List<Pending> s_pending = [];
    private static List<Pending> s_checking = [];

    public static Task NextFrame(CancellationToken cancellation = default) => Begin(static () => true, cancellation);

    /// <summary>Waits in game time, which follows <see cref="Clock.TimeScale"/>.</summary>
    public static Task GameTime(TimeSpan length, CancellationToken cancellation = default)
    {
        double due = Clock.GameTime + length.TotalSeconds - Slack;
        return Begin(() => Clock.GameTime >= due, cancellation);
    }

    public static Task RealTime(TimeSpan length, CancellationToken cancellation = default)
    {
        double due = Clock.RealTime + length.TotalSeconds - Slack;
        return Begin(() => Clock.RealTime >= due, cancellation);
    }

    /// <summary>Polls the condition once a frame; one that already holds costs no frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        condition() ? Task.CompletedTask : Begin(condition, cancellation);

    internal static void ResumeDue()
    {
        // Continuations run inside this loop and may begin new waits.
        (s_pending, s_checking) = (s_checking, s_pending);
        foreach (var wait in s_checking)
        {
            if (wait.Frame == Clock.Frame || !wait.TryEnd())
                s_pending.Add(wait);
        }

        s_checking.Clear();
    }

    private static Task Begin(Func<bool> isOver, CancellationToken cancellation)
    {
        if (!MainThread.IsCurrent)
            throw new InvalidOperationException("Waits start on the main thread; await MainThread.Switch() first.");

        var wait = new Pending(isOver, cancellation);
        s_pending.Add(wait);
        return wait.Task;
    }

    private sealed class Pending(Func<bool> isOver, CancellationToken cancellation) : TaskCompletionSource
    {
        public int Frame { get; } = Clock.Frame;

        public bool TryEnd()
        {
            try
            {
                return cancellation.IsCancellationRequested ? TrySetCanceled(cancellation) : isOver() && TrySetResult();
            }
            catch (Exception e)
            {
                return TrySetException(e);
            }
        }
    }
}
