using SkarnVale.Engine;
using Tarquell.Core.TaskPipline;
using Tarquell.UI;

namespace Tarquell;

/// <summary>Start-up's second task: reads the package configuration, then sets up what depends on it.</summary>
public sealed class PKGCfgInitTask : TaskBase
{
    public override void Activate()
    {
        base.Activate();
        SplashUI.Instance.Show();
        Load().Forget();
    }

    public override void OnComplete()
    {
        base.OnComplete();
        if (PConfig.pConfig.isDebug && App.Version.StartsWith("0.", StringComparison.Ordinal))
            FpsCounter.SetEnable(true);

        Configuration.Initialize();
        LTOption.InitLanguage();
        _ = FixedStringAsset.Instance;
        CrashReportMgr.Init();
        AnalyticsMgr.Init();
        ServerLog.Init();
    }

    private async Task Load()
    {
        try
        {
            if (await PConfig.LoadPConfig())
                completeTag = TaskCompleteTag.Complete;
            else
                EDebug.LogError("PKGCfgInitTask LoadPConfig Error...");
        }
        finally
        {
            if (!isComplete)
                Startup.StopAndAskToReinstall();
        }
    }
}
