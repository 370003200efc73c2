/*
 * Follows one tween at a time on a bare layout object, counting completions in a shared counter.
 */
using System.Numerics;
using SkarnVale.Engine;

namespace SkarnVale.Tests.Effects;

public class TweenTests
{
    [FreshFact]
    public void ATweenEasesAlongItsAxisAndCompletesOnceUnlessCancelledOrOrphaned()
    {
        var host = TestHost.Start();
        var rect = (LayoutRect)SceneObject.WithRect("content").Transform;
        int completed = 0;

        Tween.Move(rect, new Vector2(100, 100), 0.5f, TweenAxes.X, () => completed++);
        host.Step(1, 0.25);
        // Half the time has covered 75 of 100 units, so the motion slows towards its end. Y is
        // left out by the axis choice.
        Assert.Equal(new Vector2(75, 0), rect.AnchoredPosition);
        host.StepFor(1);
        Assert.Equal((new Vector2(100, 0), 1), (rect.AnchoredPosition, completed));

        Tween.Move(rect, Vector2.Zero, 0, completed: () => completed++).Cancel();
        host.Step();
        Assert.Equal(100, rect.AnchoredPosition.X);

        Tween.Move(rect, Vector2.Zero, 0, completed: () => completed++);
        // The counter must stay at 1, since neither the cancelled nor the orphaned tween may
        // report completion.
        rect.Object.DestroyNow();
        host.Step();
        Assert.Equal(1, completed);
    }
}
