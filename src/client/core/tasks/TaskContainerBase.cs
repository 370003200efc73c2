using SkarnVale.Engine;

namespace Tarquell.Core.TaskPipline;

/// <summary>
/// A task that drives child tasks. The owner of a top-level container activates it and adds it to <see cref="AllUpdate"/>,
/// which it leaves by itself when it completes. Main thread only.
/// </summary>
public class TaskContainerBase : TaskBase, ITaskContainer, IZUpdate
{
    public Action? CompleteCallback;

    protected readonly List<ITaskBase> childs = [];

    public int NumChildren => childs.Count;

    /// <summary>Whether it is another container's child, whose completion step that container runs.</summary>
    private protected bool IsNested { get; private set; }

    public void AddTask<T>(string name)
        where T : ITaskBase, new() => AddTask(new T { name = name });

    public void AddTask(ITaskBase task)
    {
        childs.Add(task);
        if (task is TaskContainerBase container)
            container.IsNested = true;
    }

    /// <summary>Not meant for a running line, which keeps its position by index.</summary>
    public void RemoveTask(ITaskBase task)
    {
        if (childs.Remove(task) && task is TaskContainerBase container)
            container.IsNested = false;
    }

    public void ZUpdate() => TaskUpdate((float)Clock.RealTime);

    public override void TaskUpdate(float duringTime)
    {
        if (isComplete)
            OnComplete();
    }

    public override void OnComplete()
    {
        base.OnComplete();
        AllUpdate.RemoveUpdate(this);
        CompleteCallback?.Invoke();
    }
}
