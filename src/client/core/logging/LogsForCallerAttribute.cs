namespace Tarquell;

/// <summary>
/// Marks a method that writes log lines on behalf of its caller, such as a step that several operations share: the caller
/// prefix of its lines names the first method up the stack that has no such mark. It is read from the method that the frame
/// runs: on a lambda it goes on the lambda itself, and on an async method or an iterator, whose body runs in a state machine, it
/// has no effect. The mark is read only for a line that is written.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor, Inherited = false)]
internal sealed class LogsForCallerAttribute : Attribute;
