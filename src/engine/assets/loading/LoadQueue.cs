/*
 * Run queues work as an unstarted task and adds a pool worker while fewer than four exist; workers
 * drain the queue, then retire.
 */
namespace SkarnVale.Engine.Assets;

/// <summary>
/// Reads and decodes files on a few pool threads, the highest priority first and otherwise in order of arrival.
/// </summary>
internal static class LoadQueue
{
    public const int MostWorkers = 4;

    private static readonly PriorityQueue<Task, (long Rank, long Arrival)> s_waiting = new();
    private static long s_arrivals;
    private static int s_workers;

    public static Task<T> Run<T>(uint priority, Func<T> work)
    {
        var task = new Task<T>(work);
        lock (s_waiting)
        {
            // The smallest rank leaves first, so priority 5 becomes -5 and precedes 0; equal ranks
            // go by arrival.
            s_waiting.Enqueue(task, (-priority, s_arrivals++));
            if (s_workers < MostWorkers)
            {
                s_workers++;
                ThreadPool.QueueUserWorkItem(static _ => Work());
            }
        }

        return task;
    }

    private static void Work()
    {
        while (TakeOrRetire() is { } task)
            task.RunSynchronously(TaskScheduler.Default);
    }

    private static Task? TakeOrRetire()
    {
        lock (s_waiting)
        {
            // Shares Run's lock, so no task can slip in between finding the queue empty and
            // lowering the count, and wait without a worker.
            if (!s_waiting.TryDequeue(out var task, out _))
                s_workers--;
            return task;
        }
    }
}
