using SkarnVale.Engine;

namespace Tarquell.Core.TaskPipline;

/// <summary>
/// The base of tasks: it logs their start and end. A task says that it is done by setting <see cref="completeTag"/>.
/// Overrides call the base operation first. Main thread only.
/// </summary>
public abstract class TaskBase : ITaskBase, ITaskUpdate
{
    /// <summary>Seconds from the activation to the latest update.</summary>
    protected float passSATime;

    private float _activeTime;

    public bool isActive { get; set; }

    public bool isComplete => completeTag != TaskCompleteTag.None;

    public TaskCompleteTag completeTag { get; set; }

    public bool isDestroy { get; set; }

    public string name { get; set; } = "";

    public virtual void Activate()
    {
        isActive = true;
        completeTag = TaskCompleteTag.None;
        _activeTime = (float)Clock.RealTime;
        passSATime = 0;
        EDebug.Log((FormattableString)$"task {name} start.frame:{Clock.Frame}");
    }

    public void Destroy()
    {
        completeTag = TaskCompleteTag.OnComplete;
        isDestroy = true;
    }

    public virtual void OnComplete()
    {
        float elapsed = passSATime > 0 ? passSATime : (float)Clock.RealTime - _activeTime;
        EDebug.Log((FormattableString)$"task {name} complete passSATime {elapsed}.frame:{Clock.Frame}");
    }

    public virtual void TaskUpdate(float duringTime) => passSATime = duringTime - _activeTime;
}
