/// <summary>The level of a log line. A sum of levels is the mask in <see cref="EDebug.CurrentLogLevels"/>.</summary>
[Flags]
public enum LogLevel
{
    /// <summary>The engine's plain messages and assertions.</summary>
    NONE = 1,
    INFO = 2,
    WARNING = 4,
    ASSERT = 8,
    ERROR = 16,
    EXCEPT = 32,
    CRITICAL = 64,
}
