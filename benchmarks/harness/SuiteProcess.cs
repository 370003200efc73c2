using System.Diagnostics;
using System.Text.Json;

namespace SkarnVale.Benchmarks;

/// <summary>
/// Both ends of running a suite in a child process, which gives it fresh static state and a heap of its own. The rows travel
/// through a file, one to a line, so those of a suite that breaks halfway are kept.
/// </summary>
internal static class SuiteProcess
{
    public const string RowsOption = "--rows-to";

    /// <summary>The parent's end. The failure is null when the suite ran to its end.</summary>
    public static (Row[] Rows, string? Failure) Run(string suite, TimeSpan timeLeft)
    {
        if (timeLeft <= TimeSpan.Zero)
            return ([], "no time was left for it");

        using var folder = new TempFolder();
        string rowsFile = folder.PathOf("rows.jsonl");
        File.WriteAllText(rowsFile, "");

        using var child = Process.Start("dotnet", [typeof(Suite).Assembly.Location, suite, RowsOption, rowsFile]);
        string? failure = AwaitEnd(child, timeLeft);
        return ([.. File.ReadLines(rowsFile).Select(line => JsonSerializer.Deserialize<Row>(line)!)], failure);
    }

    /// <summary>The child's end; gives the exit code.</summary>
    public static int RunHere(string suite, string rowsFile)
    {
        // Standard output is the table's alone.
        Console.SetOut(Console.Error);
        try
        {
            foreach (var row in ((Suite)Activator.CreateInstance(Suite.All[suite])!).Run())
                File.AppendAllLines(rowsFile, [JsonSerializer.Serialize(row)]);

            TestHost.Finish(Console.Error.WriteLine, passed: true);
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
            TestHost.Finish(Console.Error.WriteLine, passed: false);
            return 1;
        }
    }

    private static string? AwaitEnd(Process child, TimeSpan timeLeft)
    {
        if (child.WaitForExit(timeLeft))
            return child.ExitCode == 0 ? null : $"ended with exit code {child.ExitCode}";

        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        return "ran out of time";
    }
}
