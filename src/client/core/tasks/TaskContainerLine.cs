namespace Tarquell.Core.TaskPipline;

/// <summary>Runs its children one after another, taking one step a frame. Main thread only.</summary>
public class TaskContainerLine : TaskContainerBase
{
    private int currIndex;

    public override void Activate()
    {
        base.Activate();
        currIndex = 0;
        ActivateCurrent();
    }

    public override void TaskUpdate(float duringTime)
    {
        // Tested after the completion step, because that step may start the line again.
        base.TaskUpdate(duringTime);
        if (isComplete)
            return;

        var child = childs[currIndex];
        if (!child.isComplete)
        {
            (child as ITaskUpdate)?.TaskUpdate(duringTime);
            return;
        }

        child.OnComplete();
        currIndex++;
        ActivateCurrent();
    }

    private void ActivateCurrent()
    {
        if (currIndex == childs.Count)
            completeTag = TaskCompleteTag.Complete;
        else
            childs[currIndex].Activate();
    }
}
