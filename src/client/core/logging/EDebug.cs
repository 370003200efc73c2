using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using SkarnVale.Engine;
using Tarquell;

/// <summary>
/// The log: levelled lines in a daily file, with the engine's own errors, warnings and exceptions mirrored into it.
/// Any thread may log.
/// </summary>
public static class EDebug
{
    private const bool SHOW_STACK = true;

    // The frames of Caller or Frames and of the operation that called it. None of these may be inlined.
    private const int OwnFrames = 2;

    public static string DebugFilterStr = "";
    public static Action<string, string, string> recordException = (_, _, _) => { };

    private static readonly LogWriter m_logWriter;

    // The failures that the policy is handling at once, the innermost last, each by its source and by the stack on which its
    // handling began. Main thread only.
    private static readonly List<(string Source, string Stack)> s_policyHandles = [];

    private static LogLevel _currentLogLevels =
        LogLevel.INFO | LogLevel.WARNING | LogLevel.ASSERT | LogLevel.ERROR | LogLevel.EXCEPT | LogLevel.CRITICAL;

    static EDebug()
    {
        m_logWriter = new LogWriter();
        EngineLog.Logged += entry => ProcessExceptionReport(entry.Message, entry.StackTrace, entry.Kind);
    }

    /// <summary>The levels that are written.</summary>
    public static LogLevel CurrentLogLevels
    {
        get => _currentLogLevels;
        set => _currentLogLevels = value;
    }

    public static bool IsEnableLog => IsEnabled(LogLevel.INFO);

    public static bool IsEnableAssert => IsEnabled(LogLevel.ASSERT);

    private static string Now => Clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss,fff", CultureInfo.InvariantCulture);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(object? message, bool isShowStack = SHOW_STACK)
    {
        if (IsEnableLog)
            Log($"{Now} [INFO]: {Caller(isShowStack)}{TextOf(message)}", LogLevel.INFO);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object? message, bool isShowStack = SHOW_STACK)
    {
        if (IsEnabled(LogLevel.WARNING))
            Log($"{Now} [WARNING]: {Caller(isShowStack)}{TextOf(message)}", LogLevel.WARNING);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogAssert(bool condition, object? message, bool isShowStack = SHOW_STACK)
    {
        if (IsEnableAssert && !condition)
            Log($"{Now} [Assert]: {Caller(isShowStack)}{TextOf(message)}", LogLevel.ASSERT);
    }

    /// <summary>Also an error on the engine's console, and so an error report.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object? message, bool isShowStack = SHOW_STACK)
    {
        if (IsEnabled(LogLevel.ERROR))
            Log($"{Now} [ERROR]: {TextOf(message)}\n{Frames(isShowStack)}", LogLevel.ERROR, writeEditorLog: true);
    }

    /// <summary>For what must be in every log without being an error.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Critical(object? message, bool isShowStack = SHOW_STACK)
    {
        if (IsEnabled(LogLevel.CRITICAL))
            Log($"{Now} [CRITICAL]: {TextOf(message)}\n{Frames(isShowStack)}", LogLevel.CRITICAL, writeEditorLog: true);
    }

    /// <summary>Records a handled exception without counting it as an uncaught one.</summary>
    public static void Except(Exception ex, object? message = null)
    {
        if (!IsEnabled(LogLevel.EXCEPT))
            return;

        var innermost = ex;
        while (innermost.InnerException != null)
            innermost = innermost.InnerException;

        string lead = message == null ? "" : TextOf(message) + "\n";
        Log($"{Now} [EXCEPT]: {lead}{ex.Message}{innermost.StackTrace}", LogLevel.CRITICAL, writeEditorLog: true);
    }

    /// <summary>Hands an exception to the engine's exception log, where it counts as an uncaught one.</summary>
    public static void LogException(object message)
    {
        if (IsEnabled(LogLevel.EXCEPT))
            EngineLog.Exception(message as Exception ?? new Exception(TextOf(message)));
    }

    /// <summary>Closes the log file.</summary>
    public static void Release() => m_logWriter.Release();

    private static bool IsEnabled(LogLevel level) => (_currentLogLevels & level) != 0;

    private static void Log(string message, LogLevel level, bool writeEditorLog = false) =>
        m_logWriter.WriteLog(message, level, writeEditorLog);

    private static void ProcessExceptionReport(string message, string stackTrace, LogKind type)
    {
        var level = type switch
        {
            LogKind.Error => LogLevel.ERROR,
            LogKind.Warning => LogLevel.WARNING,
            LogKind.Exception => LogLevel.EXCEPT,
            _ => LogLevel.NONE,
        };

        if (App.IsPlaying && type is LogKind.Error or LogKind.Exception)
            HandToPolicy(type, $"{message}\n{stackTrace}");
        if (IsEnabled(level))
            Log($" [SYS_{level}]: {message}\n{stackTrace}", level);
    }

    // Any thread may log, but the policy lives on the main thread. What goes wrong while it runs reaches it too, however
    // deep, but for a failure from the same source as one that it is handling: a subscriber of its event that fails every
    // time would otherwise make it recurse without end, and is only written to the file from its second time on. A chain of
    // failures that all differ is bounded by the policy itself, which from the thirtieth on waits at every fifth.
    private static void HandToPolicy(LogKind type, string description) => MainThread.Run(() =>
    {
        string source = SourceOf(description);
        foreach (var handling in s_policyHandles)
        {
            if (handling.Source == source)
                return;
        }

        s_policyHandles.Add((source, new StackTrace(false).ToString().TrimEnd()));
        try
        {
            EngineLog.RunOutsideHook(() =>
            {
                if (type == LogKind.Error)
                    ExceptionManager.Instance.ErrorHandler(description);
                else
                    ExceptionManager.Instance.UncaughtExceptionHandler(description);
            });
        }
        finally
        {
            s_policyHandles.RemoveAt(s_policyHandles.Count - 1);
        }
    });

    // A failure that is logged rather than thrown has the whole stack of the moment, which holds the policy's turn that it
    // happened in. Without that part, the same failure in a deeper turn is recognised.
    private static string SourceOf(string description) =>
        s_policyHandles is [.., (_, var turn)] && description.EndsWith(turn, StringComparison.Ordinal)
            ? description[..^turn.Length]
            : description;

    private static string? TextOf(object? message)
    {
        try
        {
            return message switch
            {
                null => "Null",
                IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
                _ => message.ToString(),
            };
        }
        catch (Exception e)
        {
            // Logging never throws to its caller, even for a value that cannot describe itself.
            return $"{message!.GetType().Name} ({e.Message})";
        }
    }

    // A frame is looked at only for a line that is written, and the next one only when a helper wrote the line for its caller.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string Caller(bool wanted)
    {
        if (!wanted)
            return "";

        var method = new StackFrame(OwnFrames, false).GetMethod();
        for (int skip = OwnFrames + 1; method != null && CallerName.LogsForCaller(method); skip++)
            method = new StackFrame(skip, false).GetMethod();
        return CallerName.Of(method);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string Frames(bool wanted) => wanted ? new StackTrace(OwnFrames, false).ToString() : "";
}
