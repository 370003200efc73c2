namespace Tarquell.Net;

/// <summary>Completions of socket operations.</summary>
internal static class SocketTasks
{
    /// <summary>
    /// Runs the step on a pool thread when the operation is over, even if it already is: a completion must neither land on
    /// the main thread nor, on a busy line, pile up on one stack.
    /// </summary>
    public static void ThenOnPool(this Task operation, Action step) => operation.ContinueWith(
        static (_, step) => ((Action)step!)(), step, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>Why an operation that is over did not succeed.</summary>
    public static Exception Failure(this Task operation) =>
        operation.Exception?.InnerException ?? new TaskCanceledException(operation);
}
