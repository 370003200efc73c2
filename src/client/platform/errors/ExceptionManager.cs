using SkarnVale.Engine;
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// The policy for failures that nobody caught, fed by the log hook. All are reported; every fifth exception sends the game back
/// to its root screen, and the thirtieth ends it. Main thread only.
/// </summary>
public sealed class ExceptionManager
{
    private const int ExceptionsPerStrike = 5;
    private const int StrikesToQuit = 6;

    // Long enough for the last reports to leave.
    private static readonly TimeSpan s_quitDelay = TimeSpan.FromSeconds(5);

    private int _codeErrorCnt;
    private int _backRootCnt;
    private bool _codeException;

    private ExceptionManager()
    {
    }

    public static ExceptionManager Instance { get; } = new();

    private string Remark => $"CodeErrorCnt:{_codeErrorCnt}";

    /// <summary>Reports an error, given as its message and stack trace. Errors are not counted.</summary>
    public void ErrorHandler(string desc) => ServerLog.ErrorLog(ServerLog.TYPE_ERROR, "UncaughtError", desc, Remark);

    /// <summary>Counts and reports an exception, given as its message and stack trace.</summary>
    public void UncaughtExceptionHandler(string desc) => HandleException(desc).Forget();

    /// <summary>
    /// Sends the description to event analytics with the screens that are open; the other arguments have no effect.
    /// </summary>
    public void SendExceptionStat(string strType, string strModule, string strDescription, bool needAddCount = true)
    {
        string[]? screens = CallHFApi.GetExceptionCurrentUI()?.Split(',');
        var (view, dialog) = screens is [var first, var second, ..] ? (first, second) : ("", "");
        AnalyticsMgr.SendException("broke", strDescription, view, dialog);
    }

    private async Task HandleException(string desc)
    {
        const string Module = "UncaughtException";

        int count = ++_codeErrorCnt;
        ServerLog.ErrorLog(ServerLog.TYPE_EXCEPTION, Module, desc, Remark);
        SendExceptionStat(ServerLog.TYPE_EXCEPTION, Module, desc);

        if (count % ExceptionsPerStrike == 0)
        {
            if (++_backRootCnt < StrikesToQuit)
            {
                ReturnToRoot();
            }
            else
            {
                await Wait.GameTime(s_quitDelay);
                SkarnValeMain.Quit("UncaughtErrorCountMAX");
            }
        }

        EventCenter.Emit("UncaughtExceptionHandlerEvent", (object)desc);
    }

    private void ReturnToRoot()
    {
        if (_codeException)
            return;

        _codeException = true;
        try
        {
            CallHFApi.GameManagerBack2Root();
        }
        finally
        {
            _codeException = false;
        }
    }
}
