/*
 * Turns rows into lines of text cells as they are added, and lays them out only when printed, once
 * the widest cell of each column is known. Every line must have as many cells as the heading,
 * because widths and padding go by column index.
 */
using System.Globalization;

namespace SkarnVale.Benchmarks;

/// <summary>The rows of all suites, printed as a Markdown table that also reads well in a terminal.</summary>
internal sealed class Table
{
    private static readonly string[] s_heading = ["Suite", "What", "Measured", "Baseline", "Ratio", "Goal", "Result"];

    /// <summary>
    /// The heading is the first line, so it counts towards the widths.
    /// </summary>
    private readonly List<string[]> _lines = [s_heading];

    public void Add(string suite, IEnumerable<Row> rows, string? failure)
    {
        _lines.AddRange(rows.Select(row => Cells(suite, row)));
        // Follows the rows that the suite delivered before it broke, so partial results stay
        // visible.
        if (failure != null)
            _lines.Add([suite, failure, "", "", "", "", "FAILED"]);
    }

    public void Print(TextWriter output)
    {
        int[] widths = [.. s_heading.Select((_, column) => _lines.Max(line => line[column].Length))];
        string[] rule = [.. widths.Select(width => new string('-', width))];
        // The heading is printed ahead of the rule, so its copy at the start of the list is
        // skipped.
        foreach (string[] line in (string[][])[s_heading, rule, .. _lines.Skip(1)])
            output.WriteLine($"| {string.Join(" | ", line.Select((cell, column) => cell.PadRight(widths[column])))} |");
    }

    private static string[] Cells(string suite, Row row) =>
    [
        suite,
        row.What,
        row.Measured.ToString(),
        row.Baseline?.ToString() ?? "",
        row.Ratio is { } ratio ? RatioText(ratio) : "",
        row.Goal is { } goal ? GoalText(goal, row) : "",
        row.IsMet switch { true => "met", false => "MISSED", null => "" },
    ];

    /// <summary>
    /// Without a baseline the bound takes the measured figure's unit, so 64 * 1024 * 1024 bytes
    /// reads "&lt;= 64 MB". With one, it is a ratio, such as "&lt;= 1.25".
    /// </summary>
    private static string GoalText(Goal goal, Row row) => (goal.IsUpper ? "<= " : ">= ")
        + (row.Baseline == null ? (row.Measured with { Value = goal.Bound }).ToString() : RatioText(goal.Bound));

    private static string RatioText(double ratio) => ratio.ToString("0.00", CultureInfo.InvariantCulture);
}
