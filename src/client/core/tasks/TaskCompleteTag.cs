namespace Tarquell.Core.TaskPipline;

/// <summary>How far a task has come.</summary>
public enum TaskCompleteTag : byte
{
    /// <summary>Running, or not started.</summary>
    None = 0,

    /// <summary>Its work is done and it waits for its completion step.</summary>
    Complete = 1,

    /// <summary>Its completion step has run, or it was destroyed.</summary>
    OnComplete = 2,
}
