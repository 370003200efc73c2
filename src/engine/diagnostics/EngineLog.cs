using System.Diagnostics;

namespace SkarnVale.Engine;

/// <summary>The engine's console and its hook. Any thread may log.</summary>
[StackTraceHidden]
public static class EngineLog
{
    [ThreadStatic]
    private static bool t_insideHook;

    /// <summary>The hook: every message, on the thread that logs it, except those logged from inside the hook.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>The host's console. Until the engine has started there is only standard error.</summary>
    internal static Action<LogEntry> Console { get; set; } = entry => System.Console.Error.WriteLine(entry.Message);

    public static void Info(string message) => Write(new LogEntry(LogKind.Info, message, ""));

    public static void Warning(string message) => Write(new LogEntry(LogKind.Warning, message, CallStack()));

    public static void Assert(string message) => Write(new LogEntry(LogKind.Assert, message, CallStack()));

    public static void Error(string message) => Write(new LogEntry(LogKind.Error, message, CallStack()));

    public static void Exception(Exception exception)
    {
        string stackTrace = exception.StackTrace ?? CallStack();
        if (exception.InnerException is { } cause)
            stackTrace += $"\nCaused by {cause}";

        Write(new LogEntry(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", stackTrace));
    }

    /// <summary>
    /// Runs work that a hook put off until later as if it were still inside the hook, so that what it logs cannot feed the
    /// hook again.
    /// </summary>
    public static void RunAsHook(Action work) => Run(work, insideHook: true);

    /// <summary>Runs work whose own messages reach the hook, even when the hook itself is what calls it.</summary>
    public static void RunOutsideHook(Action work) => Run(work, insideHook: false);

    private static void Run(Action work, bool insideHook)
    {
        bool wasInside = t_insideHook;
        t_insideHook = insideHook;
        try
        {
            work();
        }
        catch (Exception e)
        {
            Exception(e);
        }
        finally
        {
            t_insideHook = wasInside;
        }
    }

    private static void Write(LogEntry entry)
    {
        Console(entry);
        if (!t_insideHook && Logged is { } hook)
            RunAsHook(() => hook(entry));
    }

    private static string CallStack() => new StackTrace(false).ToString().TrimEnd();
}
