namespace SkarnVale.Engine;

/// <summary>One message of the engine's log. Information has no stack trace.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace);
