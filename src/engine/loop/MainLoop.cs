using SkarnVale.Engine.UI;
using SkiaSharp;

namespace SkarnVale.Engine;

/// <summary>The host's handle on the engine. The thread that calls <see cref="Start"/> becomes the main thread.</summary>
public static class MainLoop
{
    public static void Start(HostSetup host)
    {
        App.Attach(host);
        EngineLog.Console = host.Console;
        MainThread.Claim();
        Clock.Start(host.Time);
        Screen.Resize(host.ScreenSize);
        App.IsPlaying = true;
    }

    /// <summary>Runs one frame and draws it, unless there is no canvas to draw on.</summary>
    public static void RunFrame(SKCanvas? canvas)
    {
        Clock.BeginFrame();
        InputState.BeginFrame();
        SettleUI();

        MainThread.RunPosted(LoopPhase.PreUpdate);
        BehaviourSchedule.StartNewcomers();
        EventSystem.RunFrame();

        MainThread.RunPosted(LoopPhase.Update);
        Wait.ResumeDue();
        BehaviourSchedule.Update();
        Routine.StepAll();
        Tween.StepAll();

        MainThread.RunPosted(LoopPhase.LateUpdate);
        BehaviourSchedule.LateUpdate();
        EngineObject.DestroyDoomed();

        SettleUI();
        if (canvas != null)
            Draw(canvas);
    }

    public static void NotifyFocus(bool hasFocus) => Scenes.Broadcast(hasFocus ? Callback.FocusGained : Callback.FocusLost);

    public static void NotifyPause(bool paused) => Scenes.Broadcast(paused ? Callback.Pause : Callback.Resume);

    /// <summary>Tells every behaviour that the application quits, takes the scene down and saves what is unsaved.</summary>
    public static void Shutdown()
    {
        if (!App.IsPlaying)
            return;

        Scenes.Broadcast(Callback.Quit);
        App.IsPlaying = false;
        Scenes.DestroyAll();
        KeyValueStore.Save();
    }

    private static void SettleUI()
    {
        CanvasStack.FitToScreen();
        AutoLayout.RebuildStale();
    }

    private static void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        CanvasPainter.DrawAll(canvas);
    }
}
