using System.Reflection;

namespace Tarquell;

/// <summary>
/// The caller prefix of a log line, naming a method as its source does. The compiler moves the body of an async method or an
/// iterator into a state machine's MoveNext, and a lambda or local function into a method of its own, often inside a nested
/// class; their names keep the source method's name in angle brackets, and the nesting keeps the source type. Any thread.
/// </summary>
internal static class CallerName
{
    /// <summary>Whether a log line of the method names the method's caller instead.</summary>
    public static bool LogsForCaller(MethodBase method) => method.IsDefined(typeof(LogsForCallerAttribute), inherit: false);

    public static string Of(MethodBase? method) => method switch
    {
        null => "method null  ",
        { ReflectedType: null } => "method.ReflectedType null  ",
        { ReflectedType.Name: null } => "method.ReflectedType.Name null  ",
        { Name: null } => "method.Name null  ",
        _ => $"{SourceType(method.ReflectedType).Name}.{SourceMethod(method)}(): ",
    };

    private static Type SourceType(Type type)
    {
        while (IsGenerated(type.Name) && type.DeclaringType != null)
            type = type.DeclaringType;
        return type;
    }

    // A local function is named after the method that holds it, as a lambda is: a line then names a member that the type
    // shows, and it stays the same when a lambda becomes a local function or the other way round.
    private static string SourceMethod(MethodBase method)
    {
        var type = method.ReflectedType!;
        return method.Name == "MoveNext" && IsGenerated(type.Name) ? Unwrap(type.Name) : Unwrap(method.Name);
    }

    /// <summary>"&lt;Name&gt;d__3", "&lt;Name&gt;b__3_0" and "&lt;&lt;Name&gt;g__Local|3_0&gt;d" all read "Name".</summary>
    private static string Unwrap(string name)
    {
        while (IsGenerated(name) && InsideBrackets(name) is { Length: > 0 } inner)
            name = inner;
        return name;
    }

    private static string InsideBrackets(string name)
    {
        int depth = 0;
        for (int i = 0; i < name.Length; i++)
        {
            if (name[i] == '<')
                depth++;
            else if (name[i] == '>' && --depth == 0)
                return name[1..i];
        }

        return "";
    }

    // No name that C# source gives can begin so.
    private static bool IsGenerated(string name) => name.StartsWith('<');
}
