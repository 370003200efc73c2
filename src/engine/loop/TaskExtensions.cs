namespace SkarnVale.Engine;

/// <summary>Operations on tasks that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on its own: a failure goes to the engine's exception log, a cancellation is silent.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
