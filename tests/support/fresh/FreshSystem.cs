using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace SkarnVale.Tests.Support;

/// <summary>
/// A new copy of the engine, the client and the tests, with all their static state, and a new thread to be its main thread.
/// Libraries are shared between the copies.
/// </summary>
internal sealed class FreshSystem() : AssemblyLoadContext("fresh system")
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Runs the lambda in a fresh system, for tests that start the game more than once. Of the variables it captures, it sees
    /// those of library types (texts, numbers, lists of them); the others are null.
    /// </summary>
    public static void Run(Action body)
    {
        var system = new FreshSystem();
        var method = system.Own(body.Method);
        List<string> report = [];
        try
        {
            system.RunOnNewThread(() => Call(method, CopyClosure(body.Target, method.DeclaringType!), []), report.Add)
                .GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"{e.Message}\n{string.Join('\n', report)}", e);
        }
    }

    /// <summary>Runs a test method, on a new instance of its class, in a fresh system.</summary>
    public static Task RunTest(Type testClass, MethodInfo test, object?[] arguments, Action<string> report)
    {
        var system = new FreshSystem();
        return system.RunOnNewThread(
            () =>
            {
                object? instance = Activator.CreateInstance(system.Own(testClass));
                using (instance as IDisposable)
                    Call(system.Own(test), instance, [.. arguments.Select(system.OwnValue)]);
            },
            report);
    }

    protected override Assembly? Load(AssemblyName name) => name.Name!.StartsWith("skarnvale", StringComparison.OrdinalIgnoreCase)
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
        : null;

    private static void Call(MethodBase method, object? target, object?[] arguments)
    {
        if (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null) is Task)
            throw new InvalidOperationException("A fresh test drives the loop itself: make it void and use TestHost.Await.");
    }

    private static Exception? FailureOf(Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    private static object? CopyClosure(object? original, Type type)
    {
        if (original == null)
            return null;

        object copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in type.GetFields(Instance))
        {
            object? value = original.GetType().GetField(field.Name, Instance)!.GetValue(original);
            if (field.FieldType.IsDefined(typeof(CompilerGeneratedAttribute)))
                field.SetValue(copy, CopyClosure(value, field.FieldType));
            else if (field.FieldType.IsInstanceOfType(value) && value is not Delegate)
                field.SetValue(copy, value);
        }

        return copy;
    }

    private Task RunOnNewThread(Action body, Action<string> report)
    {
        var finish = Own(typeof(TestHost).GetMethod(nameof(TestHost.Finish))!);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            var failure = FailureOf(body);
            var lateFailure = FailureOf(() => Call(finish, null, [report, failure == null]));
            if ((failure ?? lateFailure) is { } e)
                done.SetException(e);
            else
                done.SetResult();
        });
        thread.IsBackground = true;
        thread.Start();
        return done.Task;
    }

    private Type Own(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    private MethodBase Own(MethodInfo method) => Own(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    private object? OwnValue(object? argument) =>
        argument is Enum value ? Enum.ToObject(Own(value.GetType()), Convert.ToInt64(value)) : argument;
}
