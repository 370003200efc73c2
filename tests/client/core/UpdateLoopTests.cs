/*
 * Checks the static registries that call code once a frame, every half second or at an interval,
 * and the queue that brings work to the main thread. Recorder makes an entry that notes its name,
 * and Frame steps the host once and returns the names called in that frame, in order. Frames have
 * zero length unless a test passes one, so time moves only where a test wants it to.
 */
using SkarnVale.Engine;
using Tarquell.Core;

namespace SkarnVale.Tests.Core;

public sealed class UpdateLoopTests
{
    private readonly TestHost _host = TestHost.Start();
    private readonly List<string> _calls = [];

    [FreshFact]
    public void ChangesDuringAPassTakeEffectInThatPass()
    {
        Entry kept = Recorder("kept"), dropped = Recorder("dropped"), added = Recorder("added");
        var first = Recorder("first", () =>
        {
            // An entry removed and added again within the pass keeps its old place, so "kept"
            // still runs before "added". Once a frame has passed without it, as with "first"
            // below, an entry comes back at the end.
            AllUpdate.RemoveUpdate(dropped);
            AllUpdate.RemoveUpdate(kept);
            AllUpdate.AddUpdate(added);
            AllUpdate.AddUpdate(kept);
        });
        // The second "kept" is ignored, since an entry is registered once.
        foreach (var entry in new[] { first, kept, dropped, kept })
            AllUpdate.AddUpdate(entry);

        Assert.Equal("first kept added", Frame());
        AllUpdate.RemoveUpdate(first);
        Assert.Equal("kept added", Frame());
        AllUpdate.AddUpdate(first);
        Assert.Equal("kept added first", Frame());
        Assert.Equal(3, AllUpdate.frameCount);
    }

    [FreshFact]
    public void AnEntryThatThrowsEndsOnlyThatFramesPasses()
    {
        var faulty = Recorder("faulty", () => throw new InvalidOperationException("boom"));
        AllUpdate.AddUpdate(faulty);
        AllUpdate.AddUpdate(Recorder("next"));
        HalfSecondUpdate.AddUpdate(Recorder("half"));

        // The exception skips both the later entry of the same registry and the half-second pass.
        // Both run in the next frame, after a scene change, so the registrations outlive the
        // scene.
        Assert.Equal("faulty", Frame(1));
        Assert.Equal(["InvalidOperationException: boom"], _host.TakeExceptions());

        AllUpdate.RemoveUpdate(faulty);
        Scenes.Load(new Template("empty.json", """{ "name": "scene" }"""u8.ToArray(), null));
        Assert.Equal("next half", Frame());
    }

    [FreshFact]
    public void TheHalfSecondRegistryFollowsRealTimeWithoutCatchingUp()
    {
        Clock.TimeScale = 0;
        List<int> frames = [];
        HalfSecondUpdate.AddUpdate(new Entry(() => frames.Add(Clock.Frame)));

        _host.Step(30, 0.05);
        _host.Step(1, 1.2);
        _host.Step(10, 0.05);

        // Ten frames of 0.05 seconds make each half second even with the time scale at 0. The 1.2
        // second frame brings one call, not two, and counting restarts from there, so the next
        // comes ten frames later at 41.
        Assert.Equal([10, 20, 30, 31, 41], frames);
    }

    [FreshFact]
    public void TimersAreSharedByIntervalAndForgetAnActionByItsLastInterval()
    {
        _host.Step(1, 5);
        Action a = () => _calls.Add("a"), b = () => _calls.Add("b");
        ActionTimerUpdate.AddAction(500, a);
        ActionTimerUpdate.AddAction(1000, b);
        ActionTimerUpdate.AddAction(1000, b);
        ActionTimerUpdate.AddAction(1000, a);

        // A new timer fires in the first frame, whatever the time. After that the 500 timer is due
        // at 0.5 and 1.0 seconds and the 1000 timer at 1.0, each calling its actions in the order
        // they were added; the repeated b counts once.
        Assert.Equal(["a b a", "", "a", "a b a"], [Frame(), Frame(0.25), Frame(0.25), Frame(0.5)]);
        ActionTimerUpdate.RemoveAction(a);
        // Removal without an interval took a from the 1000 timer only, so it still runs from the
        // 500 one.
        Assert.Equal("a b", Frame(1));

        ActionTimerUpdate.RemoveAction(1000, b);
        ActionTimerUpdate.AddAction(1000, b);
        // No time has passed, yet b runs: emptying an interval and adding to it again starts a new
        // timer, which fires at once.
        Assert.Equal("b", Frame());
    }

    [FreshFact]
    public void TheActionChainKeepsDuplicatesAndRemovesTheLast()
    {
        Action a = () => _calls.Add("a"), b = () => _calls.Add("b");
        Array.ForEach([a, b, a], ActionUpdate.AddAction);
        Assert.Equal("a b a", Frame());

        ActionUpdate.RemoveAction(a);
        Assert.Equal("a b", Frame());
    }

    [FreshFact]
    public void AWorkersFirstWaitLeavesTheSceneAloneAndRunsInTheNextFrame()
    {
        var worker = new Thread(() => WaitMainThread.Wait(() => _calls.Add(MainThread.IsCurrent ? "main" : "worker")));
        worker.Start();
        // Joining makes sure that the action is queued before the scene is inspected and a frame
        // is run.
        worker.Join();

        Assert.Null(Scenes.Find("_allUpdate"));
        Assert.Equal(["main", ""], [Frame(), Frame()]);
    }

    [FreshFact]
    public void EachQueuedActionRunsOnceEvenWhenOneThrows()
    {
        WaitMainThread.Wait(Recorder("a").ZUpdate);
        WaitMainThread.Wait(Recorder("b", () => throw new InvalidOperationException()).ZUpdate);
        WaitMainThread.Wait(null);
        WaitMainThread.Wait(Recorder("c", () => WaitMainThread.Wait(Recorder("d").ZUpdate)).ZUpdate);

        // The failure of b ends that frame's work, but b is already off the queue and c waits for
        // the next frame. An action queued while the queue is being worked through, like d, still
        // runs in the same frame. The null is skipped without an exception.
        Assert.Equal(["a b", "c d", ""], [Frame(), Frame(), Frame()]);
        Assert.Single(_host.TakeExceptions());
    }

    private Entry Recorder(string name, Action? then = null) => new(() =>
    {
        // The name is noted first, so an entry that throws still shows up in the result.
        _calls.Add(name);
        then?.Invoke();
    });

    private string Frame(double length = 0)
    {
        _calls.Clear();
        _host.Step(1, length);
        return string.Join(' ', _calls);
    }

    private sealed class Entry(Action action) : IZUpdate
    {
        public void ZUpdate() => action();
    }
}
