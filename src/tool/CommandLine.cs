using System.CommandLine;

namespace SkarnVale.Tool;

/// <summary>
/// The tool's commands and the way they fail: one line on standard error and a non-zero exit code. A command reports a bad
/// file by throwing <see cref="InvalidDataException"/> or <see cref="IOException"/> with a message that names it.
/// </summary>
internal static class CommandLine
{
    public const int Failure = 1;
    public const int BadArguments = 2;

    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter error, CancellationToken stop = default)
    {
        var root = new RootCommand("Packs, serves and inspects SkarnVale's content.")
        {
            new PackCommand(),
            new ServeCommand(),
            new ReplayCommand(),
        };

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
            return Report(error, $"{parsed.Errors[0].Message} See --help.", BadArguments);
        if (parsed.Tokens.Any(token => token.Value.Length == 0))
            return Report(error, "An argument is empty. See --help.", BadArguments);

        var invocation = new InvocationConfiguration
        {
            Output = output,
            Error = error,
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = TimeSpan.FromSeconds(10),
        };

        try
        {
            return await parsed.InvokeAsync(invocation, stop);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Report(error, e.Message, Failure);
        }
    }

    private static int Report(TextWriter error, string message, int exitCode)
    {
        error.WriteLine($"skarnvale-tool: {message.ReplaceLineEndings(" ")}");
        return exitCode;
    }
}
