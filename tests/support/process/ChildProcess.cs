using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace SkarnVale.Tests.Support;

/// <summary>A program that runs until it ends or is disposed, with all it prints kept.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly ConcurrentQueue<string> _lines = new();

    /// <param name="environment">Variables to set, or with null to remove.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        Process = Process.Start(start)!;
        Process.OutputDataReceived += Keep;
        Process.ErrorDataReceived += Keep;
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>The lines of both streams so far.</summary>
    public string[] Lines => [.. _lines];

    public string Output => string.Join('\n', _lines);

    /// <summary>Runs a program to its end, which must be a success, and gives what it printed.</summary>
    public static string Run(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        using var child = new ChildProcess(program, arguments, environment);
        return child.AwaitExit() == 0 ? child.Output : throw new InvalidOperationException($"{program} failed:\n{child.Output}");
    }

    /// <summary>Waits for a line that holds the text, and gives what follows the text in it.</summary>
    public string AwaitLine(string text)
    {
        AwaitThat(() => _lines.Any(line => line.Contains(text)), $"a line with \"{text}\"");
        return _lines.First(line => line.Contains(text)).Split(text, 2)[1];
    }

    /// <summary>Waits for something that the program brings about; its end, or a minute without, is a failure.</summary>
    public void AwaitThat(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (Process.HasExited)
                Process.WaitForExit();
            if ((Process.HasExited || waited.Elapsed > TestHost.Patience) && !condition())
                throw new TimeoutException($"Waited in vain for {what}. {Process.StartInfo.FileName} printed:\n{Output}");
        }
    }

    public int AwaitExit()
    {
        AwaitThat(() => Process.HasExited, "its end");

        // Only this waits for the last of the output.
        Process.WaitForExit();
        return Process.ExitCode;
    }

    /// <summary>Sends SIGTERM.</summary>
    public void Terminate() => Run("sh", ["-c", "kill $0", Process.Id.ToString(CultureInfo.InvariantCulture)]);

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs received)
    {
        if (received.Data != null)
            _lines.Enqueue(received.Data);
    }
}
