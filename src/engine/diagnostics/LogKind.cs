namespace SkarnVale.Engine;

/// <summary>What kind of message the engine logged.</summary>
public enum LogKind
{
    Info,
    Warning,
    Assert,
    Error,
    Exception,
}
