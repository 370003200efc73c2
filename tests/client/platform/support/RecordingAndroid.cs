using System.Collections.Concurrent;
using System.Globalization;
using SkarnVale.Engine.Native;

namespace SkarnVale.Tests.Platforms;

/// <summary>
/// An Android side that is every object at once. It writes calls down as "Method(first, second)" and never replies.
/// </summary>
internal sealed class RecordingAndroid : IAndroidRuntime, IAndroidObject
{
    private readonly ConcurrentQueue<string> _calls = new();

    /// <summary>What methods return.</summary>
    public Dictionary<string, object?> Answers { get; } = new() { ["getDeviceID"] = "SECRET-device" };

    /// <summary>Which methods throw.</summary>
    public Func<string, bool> Fails { get; set; } = _ => false;

    public AndroidProxy? LastProxy { get; private set; }

    /// <summary>The calls since the last time, one to a line. The device id, which any report may fetch, is left out.</summary>
    public string Take()
    {
        List<string> taken = [];
        while (_calls.TryDequeue(out string? call))
            taken.Add(call);
        return string.Join('\n', taken.Where(call => call != "getDeviceID()"));
    }

    public object? GetStatic(string className, string field) => Answers.GetValueOrDefault(field, this);

    public object? CallStatic(string className, string method, object?[] arguments)
    {
        Call($"{className}.{method}", arguments);
        return Answers.GetValueOrDefault(method, this);
    }

    public object? Call(string method, params object?[] arguments)
    {
        if (Fails(method))
            throw new IOException($"{method} failed");

        LastProxy = arguments.OfType<AndroidProxy>().FirstOrDefault() ?? LastProxy;
        _calls.Enqueue($"{method}({string.Join(", ", arguments.Select(Describe))})");
        return Answers.GetValueOrDefault(method);
    }

    private static string? Describe(object? argument) => argument switch
    {
        null => "null",
        string[] texts => $"[{string.Join(' ', texts)}]",
        long number => $"{number}L",
        AndroidProxy proxy => proxy.InterfaceName,
        _ => Convert.ToString(argument, CultureInfo.InvariantCulture),
    };
}
