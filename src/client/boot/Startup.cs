using SkarnVale.Engine;
using Tarquell.Core;
using Tarquell.Core.TaskPipline;

namespace Tarquell;

/// <summary>The start-up line, and the ways in which it asks the player or comes to a stop. Main thread only.</summary>
internal static class Startup
{
    private static readonly TaskContainerLine s_line = new() { name = "任务管线主线" };

    /// <summary>Start-up failed for good, or a repair took its files away; only a restart goes on from here.</summary>
    public static bool IsStopped { get; private set; }

    public static void Begin()
    {
        s_line.AddTask<PlatformSplashTask>("平台闪屏");
        s_line.AddTask<PKGCfgInitTask>("包配置初始化");
        s_line.AddTask<TermVerificationTask>("验证条款");
        s_line.AddTask<VersionInitTask>("版本信息初始化");
        s_line.AddTask<HotUpdateTask>("资源热更新");
        s_line.AddTask<DBCfgInitTask>("表格数据初始化");
        s_line.AddTask<AtlasInitTask>("图集配置初始化");
        s_line.AddTask<HotfixFrameworkInitTask>("热更代码框架初始化");
        s_line.AddTask<HotfixRTInitTask>("热更代码运行时初始化");
        s_line.CompleteCallback = OnLineComplete;

        s_line.Activate();
        if (!IsStopped)
            AllUpdate.AddUpdate(s_line);
    }

    public static void Stop()
    {
        IsStopped = true;
        AllUpdate.RemoveUpdate(s_line);
    }

    /// <summary>Asks a yes-or-no question, except after a stop, when it would replace the dialog that is the way out.</summary>
    public static void Ask(string question, Action yes, Action no)
    {
        if (!IsStopped)
            FixedDialogUI.Instance.Show("", question, "FIX_YES", yes, "FIX_NO", no);
    }

    /// <summary>Stops over something that was downloaded, which a repair would fetch anew.</summary>
    public static void StopAndOfferRepair()
    {
        Stop();
        FixedDialogUI.Instance.Show("", "FIX_STARTUP_ERROR", "FIX_CLIENT_FIX_YES", Repair, "FIX_QUIT", Quit);

        static void Repair() => ClientFixMgr.ClientFix().Forget();
    }

    /// <summary>Runs a step that reads downloaded content. If it throws, that is logged once and start-up stops.</summary>
    public static bool Attempt(string content, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            EDebug.LogError($"Start-up stopped at {content}: {e}", false);
            StopAndOfferRepair();
            return false;
        }
    }

    /// <summary>Stops over the application package itself, which no repair can mend.</summary>
    public static void StopAndAskToReinstall()
    {
        Stop();

        // The task that chooses the language has not got that far.
        LTOption.InitLanguage();
        FixedDialogUI.Instance.Show("", "FIX_CONFIG_ERROR", "FIX_QUIT", Quit, "", null);
    }

    private static void Quit() => SkarnValeMain.Quit("StartupFailed");

    private static void OnLineComplete() => EDebug.Log("任务管线执行完毕");
}
