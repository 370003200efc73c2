/*
 * Serves as the entry point for both parent and child processes. Without the hidden option it runs
 * the chosen suites one after another, each in a child process, and collects their rows into one
 * table. With the option it is such a child: it runs a single suite and writes the rows to the
 * given file.
 */
using System.CommandLine;

namespace SkarnVale.Benchmarks;

/// <summary>Runs suites and prints one table. A missed goal shows there; only a broken suite fails the run.</summary>
internal static class Program
{
    /// <summary>
    /// Shared by all the suites of a run, not granted to each.
    /// </summary>
    private static readonly TimeSpan s_timeForAll = TimeSpan.FromMinutes(10);

    private static int Main(string[] args)
    {
        var names = new Argument<string[]>("suite") { Description = "The suites to run; all when none is named." };
        names.AcceptOnlyFromAmong([.. Suite.All.Keys]);
        var rowsFile = new Option<string>(SuiteProcess.RowsOption) { Hidden = true };

        var command = new RootCommand("Prints each benchmark beside its baseline and goal.") { names, rowsFile };
        command.SetAction(given =>
        {
            string[] suites = given.GetValue(names) is { Length: > 0 } named ? named : [.. Suite.All.Keys];
            // A child runs only the first name, which suffices because the parent passes exactly
            // one.
            return given.GetValue(rowsFile) is { } file ? SuiteProcess.RunHere(suites[0], file) : RunAndPrint(suites);
        });
        return command.Parse(args).Invoke();
    }

    private static int RunAndPrint(string[] suites)
    {
        var deadline = DateTime.UtcNow + s_timeForAll;
        var table = new Table();
        bool allRan = true;
        foreach (string suite in suites)
        {
            Console.Error.WriteLine($"Running {suite} ...");
            // Each suite gets what the earlier ones left: after four minutes, six remain. At zero
            // or less, Run reports a failure without starting a child.
            var (rows, failure) = SuiteProcess.Run(suite, deadline - DateTime.UtcNow);
            table.Add(suite, rows, failure);
            allRan &= failure == null;
        }

        // Printed after the last suite, as the column widths depend on all the rows.
        table.Print(Console.Out);
        return allRan ? 0 : 1;
    }
}
