using SkarnVale.Engine;
using Tarquell.Core.TaskPipline;

namespace Tarquell;

/// <summary>Start-up's first task: shows the publisher's or channel's picture for the configured time.</summary>
public sealed class PlatformSplashTask : TaskBase
{
    private const float STAY_TIME = 3;

    private float platformSplashTime;
    private float lastTime;

    public override void Activate()
    {
        base.Activate();
        if (!TryReadConfiguration())
        {
            Startup.StopAndAskToReinstall();
            return;
        }

        platformSplashTime = PConfig.pConfig.platformSplashTime == 0 ? STAY_TIME : PConfig.pConfig.platformSplashTime;
        if (!PlatformSplashUI.Instance.TryShowPlatformSplash())
            completeTag = TaskCompleteTag.Complete;
        lastTime = (float)Clock.RealTime;
    }

    public override void TaskUpdate(float duringTime)
    {
        base.TaskUpdate(duringTime);
        float now = (float)Clock.RealTime;
        platformSplashTime -= now - lastTime;
        lastTime = now;
        if (platformSplashTime <= 0)
            completeTag = TaskCompleteTag.Complete;
    }

    public override void OnComplete()
    {
        HideOnceCovered().Forget();
        base.OnComplete();
    }

    private static bool TryReadConfiguration()
    {
        try
        {
            PConfig.LoadPConfigSync();
        }
        catch (Exception e)
        {
            EDebug.LogException(e);
            return false;
        }

        if (PConfig.pConfig == null)
            EDebug.LogError($"The built-in resource {PConfig.FileName} is missing.");
        return PConfig.pConfig != null;
    }

    // The next task's screen gets a moment to appear first, so that nothing black shows between the two.
    private static async Task HideOnceCovered()
    {
        await Wait.GameTime(TimeSpan.FromSeconds(0.1));
        PlatformSplashUI.Instance.HidePlatformSplash();
    }
}
