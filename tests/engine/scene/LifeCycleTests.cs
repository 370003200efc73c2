/*
 * Checks the order in which the engine calls behaviours, and how scenes load, routines advance and
 * rectangles are placed. The behaviours under test are LifeRecorders, whose callbacks append
 * "name.call" to the static list s_calls. A test acts on its objects, advances frames with
 * host.Step, then compares the list through AssertCalls, which also empties it for the next stage.
 * The routine and rectangle tests compare a counter and positions instead.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using SkarnVale.Engine;

namespace SkarnVale.Tests.Engine;

public class LifeCycleTests
{
    private static readonly List<string> s_calls = [];

    [FreshFact]
    public void BehavioursAreCalledInOrderAndOnlyWhileTheirBranchIsActive()
    {
        var host = TestHost.Start();
        var parent = host.Instantiate("""
            { "name": "a", "active": false, "components": [{ "type": "LifeRecorder" }],
              "children": [{ "name": "b", "components": [{ "type": "LifeRecorder" }] }] }
            """);
        host.Step();
        // An inactive branch records nothing, not even its creation, which waits until the branch
        // is activated.
        AssertCalls("");

        parent.SetActive(true);
        // Children are created before their parent but enabled after it; start is held back until
        // the next frame.
        AssertCalls("b.create a.create a.enable b.enable");
        host.Step();
        AssertCalls("a.start b.start a.update b.update a.late b.late");

        parent.SetActive(false);
        parent.SetActive(true);
        parent.GetComponent<LifeRecorder>()!.Enabled = false;
        host.Step();
        // Switching off a's component leaves its object active, so b still updates, and neither
        // gets a second start.
        AssertCalls("a.disable b.disable a.enable b.enable a.disable b.update b.late");

        var child = parent.Transform.Find("b")!.GetComponent<LifeRecorder>();
        parent.Destroy();
        Assert.True(child.IsAlive());
        host.Step();
        // Destruction waits until the frame's updates are over, then goes from child to parent.
        // There is no a.disable, because a was disabled already.
        AssertCalls("b.update b.late b.disable b.destroy a.destroy");
        Assert.False(child.IsAlive());
        Assert.True(Scenes.Roots.IsEmpty);
    }

    [FreshFact]
    public void AFailingBehaviourIsReportedAndTheOthersStillRun()
    {
        var host = TestHost.Start();
        new SceneObject("bad").AddComponent<LifeRecorder>().Fails = true;
        new SceneObject("good").AddComponent<LifeRecorder>();
        host.Step(2);

        // bad throws in both frames, so one failure neither stops its later updates nor keeps good
        // from running.
        Assert.Equal(2, s_calls.Count(call => call == "good.update"));
        Assert.Equal(["InvalidOperationException: broken", "InvalidOperationException: broken"], host.TakeExceptions());
    }

    [FreshFact]
    public void LoadingASceneSparesOnlyKeptObjectsWhichGoOnTakingMessages()
    {
        var host = TestHost.Start();
        var kept = new SceneObject("kept");
        kept.AddComponent<LifeRecorder>();
        kept.KeepAcrossScenes();
        var other = new SceneObject("other");

        // With a byte order mark, as some editors save it.
        string scene = '\uFEFF' + """{ "name": "s", "children": [{ "name": "x" }, { "name": "y" }] }""";
        // The load is complete on return, without a step. The scene's own top entry "s" does not
        // become a root; its children do, after kept.
        Scenes.Load(new Template("scene", Encoding.UTF8.GetBytes(scene)));
        other.Transform.SetParent(kept.Transform);
        // The load has destroyed other, so attaching it to kept leaves kept without children.
        Assert.Equal((true, 0), (other.IsDestroyed, kept.Transform.ChildCount));
        Assert.Equal(["kept", "x", "y"], Scenes.Roots.ToArray().Select(root => root.Name));

        s_calls.Clear();
        Scenes.SendMessage("kept", "OnReply", "hello");
        Scenes.SendMessage("other", "OnReply", "lost");
        MainLoop.NotifyPause(true);
        MainLoop.Shutdown();
        AssertCalls("kept.hello kept.pause:True kept.quit kept.disable kept.destroy");
        // One error is expected for the whole test, though both SetParent and SendMessage were
        // tried on the destroyed object.
        Assert.Single(host.Messages(LogKind.Error));
    }

    [FreshFact]
    public void ARoutineStepsOnceAFrameWaitsForTasksAndEndsWithItsHost()
    {
        var host = TestHost.Start();
        var owner = new SceneObject("r").AddComponent<LifeRecorder>();
        var gate = new TaskCompletionSource();
        int progress = 0;

        var routine = owner.StartRoutine(Steps());
        Assert.Equal(1, progress);
        host.Step(3);
        // The first of the three frames takes progress to 2; the other two wait for the gate's
        // task.
        Assert.Equal(2, progress);
        gate.SetResult();
        host.Step(2);
        // Once the task is done, two frames make two rounds of the loop: 3, then 4.
        Assert.Equal(4, progress);
        owner.Object.SetActive(false);
        owner.Object.SetActive(true);
        host.Step(2);
        // Deactivating the object ends the routine for good; activating it again does not resume
        // it.
        Assert.Equal((4, false), (progress, routine.IsRunning));

        IEnumerator Steps()
        {
            progress++;
            yield return null;
            progress++;
            yield return gate.Task;
            // The loop does not finish by itself, so the routine can be found stopped only because
            // its host ended it.
            while (++progress > 0)
                yield return null;
        }
    }

    [FreshFact]
    public void RectanglesFollowTheirParentsSizeAndScale()
    {
        var parent = (LayoutRect)TestHost.Start().Instantiate("""
            { "name": "p", "rect": { "size": [200, 100], "localScale": [2, 2, 1] }, "children": [
              { "name": "fill", "rect": { "fill": [10, 0, 30, 20] } },
              { "name": "corner",
                "rect": { "anchor": [1, 1], "pivot": [1, 1], "size": [20, 20], "anchoredPosition": [-5, 0] } } ] }
            """).Transform;
        var fill = (LayoutRect)parent.Find("fill")!;
        var corner = parent.Find("corner")!;
        // The parent is centred on the origin with scale 2: (100 - 5) * 2 = 190 and 50 * 2 = 100.
        Assert.Equal(new Vector3(190, 100, 0), corner.Position);

        parent.Size = new Vector2(400, 300);

        // The insets count as left, bottom, right, top: 400 - 10 - 30 = 360 and 300 - 0 - 20 =
        // 280. The centre moves by (10 - 30) / 2 and (0 - 20) / 2.
        Assert.Equal(new Vector2(360, 280), fill.Size);
        Assert.Equal(new Vector3(-10, -10, 0), fill.LocalPosition);
        Assert.Equal(new Vector3(390, 300, 0), corner.Position);
        // The way back subtracts the position, then divides by the scale: (350 - 390) / 2 = -20.
        Assert.Equal(new Vector3(-20, -20, 0), corner.ToLocal(new Vector3(350, 260, 0)));
    }

    private static void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', s_calls));
        s_calls.Clear();
    }

    private sealed class LifeRecorder : Behaviour
    {
        public bool Fails { get; set; }

        public void OnReply(string text) => Note(text);

        protected override void OnCreate()
        {
            // This must not call OnEnable on the spot: the tests expect a single enable, after
            // create.
            Enabled = true;
            Note("create");
        }

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        /// <summary>
        /// The throw happens while the argument is evaluated, so a failing update leaves no entry.
        /// </summary>
        protected override void OnUpdate() => Note(Fails ? throw new InvalidOperationException("broken") : "update");

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnPauseChanged(bool paused) => Note($"pause:{paused}");

        protected override void OnQuit() => Note("quit");

        private void Note(string call) => s_calls.Add($"{Name}.{call}");
    }
}
