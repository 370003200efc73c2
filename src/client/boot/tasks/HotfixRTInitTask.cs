using Tarquell.Core.TaskPipline;

namespace Tarquell;

/// <summary>Start-up's last task. The run time needs no further set-up, so it completes at once.</summary>
public sealed class HotfixRTInitTask : TaskBase
{
    public override void Activate()
    {
        base.Activate();
        completeTag = TaskCompleteTag.Complete;
    }
}
