/*
 * Checks the waits, thread switches and logging that asynchronous game code relies on. Time moves
 * only when the host steps, so a wait's end can be placed on an exact frame.
 */
using SkarnVale.Engine;

namespace SkarnVale.Tests.Engine;

public class WaitTests
{
    [FreshFact]
    public void GameTimeWaitsFollowTheTimeScaleAndRealTimeWaitsDoNot()
    {
        var host = TestHost.Start();
        using var cancel = new CancellationTokenSource();
        Clock.TimeScale = 0.5f;
        var game = Wait.GameTime(TimeSpan.FromSeconds(1));
        var real = Wait.RealTime(TimeSpan.FromSeconds(1));
        var cancelled = Wait.GameTime(TimeSpan.FromSeconds(1), cancel.Token);

        // Nine steps make 0.9 seconds. The tenth completes the real wait, while game time at half
        // speed has reached only 0.5 and needs ten more.
        host.Step(9, 0.1);
        Assert.False(real.IsCompleted);
        cancel.Cancel();
        host.Step(1, 0.1);
        Assert.Equal((true, false, true), (real.IsCompleted, game.IsCompleted, cancelled.IsCanceled));
        host.Step(10, 0.1);
        Assert.True(game.IsCompletedSuccessfully);
    }

    [FreshFact]
    public void AwaitsComeBackToTheMainThreadAndForgottenFailuresAreLogged()
    {
        var host = TestHost.Start();
        List<bool> onMain = [];
        List<int> frames = [];

        host.Await(Task.Run(async () =>
        {
            // Task.Run starts on a pool thread, hence the first false. After the switch, even
            // awaiting another pool task comes back to the main thread.
            onMain.Add(MainThread.IsCurrent);
            await MainThread.Switch(LoopPhase.PreUpdate);
            frames.Add(Clock.Frame);
            await Wait.NextFrame();
            frames.Add(Clock.Frame);
            await Task.Run(Thread.Yield);
            onMain.Add(MainThread.IsCurrent);
            Fail().Forget();
        }));
        // The forgotten task throws one frame after it starts, so a further step is run before the
        // log is read.
        host.Step();

        Assert.Equal([false, true], onMain);
        Assert.Equal(frames[0] + 1, frames[1]);
        Assert.Equal(["FormatException: late"], host.TakeExceptions());

        static async Task Fail()
        {
            await Wait.NextFrame();
            throw new FormatException("late");
        }
    }

    [FreshFact]
    public void WhatTheHookLogsReachesTheConsoleButNotTheHook()
    {
        var host = TestHost.Start();
        List<string> hooked = [];
        EngineLog.Logged += entry =>
        {
            hooked.Add(entry.Message);
            // Logging from inside the hook would call the hook again without end if such entries
            // were passed on to it.
            EngineLog.Error("from the hook");
        };

        EngineLog.Error("first");
        EngineLog.Error("second");

        Assert.Equal(["first", "second"], hooked);
        Assert.Equal(["first", "from the hook", "second", "from the hook"], host.Messages(LogKind.Error));
    }
}
