namespace Tarquell.Core.TaskPipline;

/// <summary>A task that wants a call in every frame until it is complete. Main thread only.</summary>
public interface ITaskUpdate
{
    /// <param name="duringTime">Real time since start-up, in seconds.</param>
    void TaskUpdate(float duringTime);
}
