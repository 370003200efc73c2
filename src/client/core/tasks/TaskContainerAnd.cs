namespace Tarquell.Core.TaskPipline;

/// <summary>Runs its children side by side, and completes one update after the last of them. Main thread only.</summary>
public class TaskContainerAnd : TaskContainerBase
{
    public override void Activate()
    {
        for (int i = 0; i < childs.Count; i++)
            childs[i].Activate();
        base.Activate();
    }

    public override void TaskUpdate(float duringTime)
    {
        if (isComplete)
            return;

        // The tag is set only afterwards, so that a child that throws leaves the container running.
        bool allWereComplete = true;
        for (int i = 0; i < childs.Count; i++)
        {
            allWereComplete &= childs[i].isComplete;
            Advance(childs[i], duringTime);
        }

        if (!allWereComplete || isComplete)
            return;

        completeTag = TaskCompleteTag.Complete;
        if (!IsNested)
            OnComplete();
    }

    private static void Advance(ITaskBase child, float duringTime)
    {
        if (!child.isComplete)
            (child as ITaskUpdate)?.TaskUpdate(duringTime);
        if (child.completeTag != TaskCompleteTag.Complete)
            return;

        child.OnComplete();
        child.completeTag = TaskCompleteTag.OnComplete;
    }
}
