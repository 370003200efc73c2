namespace Tarquell.Core.TaskPipline;

/// <summary>A task made of other tasks. Main thread only.</summary>
public interface ITaskContainer
{
    void AddTask(ITaskBase flow);

    void RemoveTask(ITaskBase flow);

    int NumChildren { get; }
}
