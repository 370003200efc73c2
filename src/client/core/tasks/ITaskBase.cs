namespace Tarquell.Core.TaskPipline;

/// <summary>Work that takes several frames and is driven by a container. Main thread only.</summary>
public interface ITaskBase
{
    void Activate();

    void Destroy();

    /// <summary>The completion step, which the container runs after it has seen the task's tag.</summary>
    void OnComplete();

    bool isActive { get; set; }

    bool isComplete { get; }

    TaskCompleteTag completeTag { get; set; }

    bool isDestroy { get; set; }

    string name { get; set; }
}
