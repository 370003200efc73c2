/*
 * Pins down the frame in which each step of a task container happens, for containers that run
 * children in turn and for those that run them together. Run activates a container at frame 0,
 * hands it to AllUpdate and steps ten frames of 0.25 seconds. CountingTask reports its start,
 * updates and end to Note, which puts the current frame number in front, so the expected lists are
 * complete timelines.
 */
using SkarnVale.Engine;
using Tarquell.Core;
using Tarquell.Core.TaskPipline;

namespace SkarnVale.Tests.Core;

public sealed class TaskPipelineTests
{
    private readonly TestHost _host = TestHost.Start();
    private readonly List<string> _steps = [];

    [FreshFact]
    public void ALineTakesOneStepAFrameAndLogsItsTasks()
    {
        Run(Fill(new TaskContainerLine(), Task("a", updates: 0), Task("b", updates: 2)));

        // In a line, completion is noticed one frame after the task flags it, and the next task
        // starts in that same frame. Task b flags completion in its update of frame 3, ends in
        // frame 4, and the line itself finishes in frame 5, after 5 x 0.25 = 1.25 seconds.
        Assert.Equal(["0 a start", "1 a end", "1 b start", "2 b update", "3 b update", "4 b end", "5 done"], _steps);
        Assert.Equal(
            [
                "top start.frame:0", "a start.frame:0", "a complete passSATime 0.25.frame:1", "b start.frame:1",
                "b complete passSATime 0.5.frame:4", "top complete passSATime 1.25.frame:5",
            ],
            _host.LogText.TrimEnd().Split('\n').Select(line => line.Split("(): task ")[1]));
    }

    [FreshFact]
    public void AnEmptyLineCompletesInItsFirstUpdate()
    {
        Run(new TaskContainerLine());

        Assert.Equal(["1 done"], _steps);
    }

    [FreshFact]
    public void AParallelContainerEndsOneUpdateAfterItsLastChildAndSkipsDestroyedOnes()
    {
        var destroyed = Task("c", updates: 99);
        Run(Fill(new TaskContainerAnd(), Task("a", updates: 2), Task("b", updates: 0), destroyed), destroyed.Destroy);

        // Here a child's last update and its end share a frame, unlike in a line. Task c is
        // destroyed after its start, so it gets no update and no end, and its 99 updates do not
        // hold the container back.
        Assert.Equal(["0 a start", "0 b start", "0 c start", "1 a update", "1 b end", "2 a update", "2 a end", "3 done"], _steps);
    }

    [FreshFact]
    public void ANestedContainerCompletesOnce()
    {
        var nested = Fill(new TaskContainerAnd(), Task("a", updates: 0));
        nested.CompleteCallback = () => Note("nested done");

        Run(Fill(new TaskContainerLine(), nested));

        // Each level of nesting costs a further frame, since the outer line sees the inner
        // container's completion only in its next update.
        Assert.Equal(["0 a start", "1 a end", "2 nested done", "3 done"], _steps);
    }

    [FreshTheory]
    [InlineData(false, "3 done")]
    [InlineData(true, "2 done")]
    public void AStepThatThrowsIsTriedAgainInTheNextFrame(bool parallel, string done)
    {
        var task = Task("a", updates: 0);
        // The end hook throws in frame 1 and succeeds in frame 2. The task stays current in
        // between, because the container has not yet moved past it.
        task.FailuresLeft = 1;

        Run(Fill(parallel ? new TaskContainerAnd() : new TaskContainerLine(), task));

        Assert.Equal(["0 a start", "2 a end", done], _steps);
        Assert.Single(_host.TakeExceptions());
    }

    private static TaskContainerBase Fill(TaskContainerBase container, params ITaskBase[] children)
    {
        Array.ForEach(children, container.AddTask);
        return container;
    }

    private void Run(TaskContainerBase top, Action? afterActivation = null)
    {
        top.name = "top";
        top.CompleteCallback = () => Note("done");
        top.Activate();
        // This runs between activation and the first update, so a task destroyed here has started
        // but was never updated.
        afterActivation?.Invoke();
        AllUpdate.AddUpdate(top);
        _host.Step(10, 0.25);
    }

    private CountingTask Task(string name, int updates) => new(updates, step => Note($"{name} {step}")) { name = name };

    private void Note(string step) => _steps.Add($"{Clock.Frame} {step}");

    private sealed class CountingTask(int updates, Action<string> note) : TaskBase
    {
        public int FailuresLeft { get; set; }

        public override void Activate()
        {
            base.Activate();
            Count("start");
        }

        public override void TaskUpdate(float duringTime)
        {
            base.TaskUpdate(duringTime);
            Count("update");
        }

        public override void OnComplete()
        {
            base.OnComplete();
            if (FailuresLeft-- > 0)
                throw new InvalidOperationException();
            note("end");
        }

        private void Count(string step)
        {
            note(step);
            // The test is made before the decrement: 0 completes on the start itself, 2 on the
            // second update. Later calls go below zero and do not match again.
            if (updates-- == 0)
                completeTag = TaskCompleteTag.Complete;
        }
    }
}
