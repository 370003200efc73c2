/*
 * Pins the log from the call to the file: the format of a line, the caller it names, the filter by
 * level, the echoes that come back from the engine's own log, and the writer's behaviour with
 * several threads, writers and broken files. Most tests start a host, log through the static
 * logger and compare the host's log text or its messages by kind. The private methods at the end
 * are the callers whose names the caller test expects, so renaming one changes the expected lines.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using SkarnVale.Engine;
using Tarquell;

namespace SkarnVale.Tests.Core;

public sealed class LoggingTests
{
    /// <summary>
    /// The time that the host's clock shows until a test advances it. It also goes into a regular
    /// expression unescaped, so it must stay free of special characters.
    /// </summary>
    private const string Time = "2026-03-05 14:07:09,000";

    [FreshFact]
    public void LinesCarryTimeLevelCallerAndAnInvariantText()
    {
        var host = TestHost.Start();
        // Under German rules 1.5 would be written as "1,5".
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        EDebug.Log(1.5f);
        EDebug.LogWarning(null, false);
        EDebug.LogAssert(true, "holds");
        EDebug.LogAssert(false, "broken", false);

        // A false as last argument leaves out the caller, a null text is written as "Null", and an
        // assertion that holds writes nothing.
        Assert.Equal(
            $"{Time} [INFO]: LoggingTests.{nameof(LinesCarryTimeLevelCallerAndAnInvariantText)}(): 1.5\n"
            + $"{Time} [WARNING]: Null\n{Time} [Assert]: broken\n",
            host.LogText);
        Assert.Empty(host.Console);
    }

    [FreshFact]
    public void TheCallerIsTheMethodThatTheSourceShows()
    {
        var host = TestHost.Start();

        // Runs up to its first await and returns; the rest goes on only while the host waits
        // below. Its second line therefore comes after those of all the synchronous calls.
        var awaiting = Awaiting();
        Plain();
        Lambdas(1);
        LocalFunctions(2);
        // The body of an iterator runs only when it is enumerated, which the comparison does.
        Assert.Equal([1], Iterator());
        var asyncLambda = AsyncLambda();
        ThroughHelpers();
        host.Await(Task.WhenAll(awaiting, asyncLambda));

        // Lambdas, local functions, iterators and continuations after an await are named after the
        // method that encloses them in the source. Helpers marked with LogsForCaller are skipped,
        // even two in a row.
        Assert.Equal(
            [
                "LoggingTests.Awaiting(): before an await", "LoggingTests.Plain(): plain", "LoggingTests.Lambdas(): lambda",
                "LoggingTests.Lambdas(): capturing lambda 1", "LoggingTests.LocalFunctions(): local function 2",
                "LoggingTests.LocalFunctions(): local function 2", "LoggingTests.LocalFunctions(): static local function",
                "LoggingTests.Iterator(): iterator", "LoggingTests.ThroughHelpers(): through a helper",
                "LoggingTests.ThroughHelpers(): through a helper's helper", "LoggingTests.Awaiting(): after an await",
                "LoggingTests.AsyncLambda(): async lambda",
            ],
            host.InfoLines);
    }

    [FreshFact]
    public void ALineThatTheMaskDropsCostsNothing()
    {
        TestHost.Start();
        EDebug.CurrentLogLevels = LogLevel.ERROR;
        // A first round outside the measurement takes the allocations that occur only once.
        DroppedLines();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            DroppedLines();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// LogError and Critical also go to the engine's log and return from there as SYS_ERROR and
    /// SYS_WARNING, ahead of the line itself. The mask applies to both separately: 120 lets
    /// CRITICAL through but not its echo. With 1 only the engine's own message "d" is left, tagged
    /// SYS_NONE.
    /// </summary>
    [FreshTheory]
    [InlineData(120, "SYS_ERROR ERROR CRITICAL")]
    [InlineData(126, "INFO SYS_ERROR ERROR SYS_WARNING CRITICAL")]
    [InlineData(1, "SYS_NONE")]
    public void TheMaskFiltersLinesAndEchoesComeBackBeforeTheirOwnLine(int mask, string tags)
    {
        var host = TestHost.Start();
        EDebug.CurrentLogLevels = (LogLevel)mask;

        EDebug.Log("a");
        EDebug.LogError("b");
        EDebug.Critical("c");
        EngineLog.Info("d");

        // Anchoring at line starts skips the stack frames under an error. The time is optional, so
        // a line that begins at the space before its tag counts too.
        var lineStarts = Regex.Matches(host.LogText, $@"^(?:{Time})? \[(\w+)\]: ", RegexOptions.Multiline);
        Assert.Equal(tags, string.Join(' ', lineStarts.Select(match => match.Groups[1].Value)));
    }

    [FreshFact]
    public void ErrorsListTheFramesFromTheirCallerAndExceptionsTheInnermostTrace()
    {
        var host = TestHost.Start();
        // Really thrown, because an exception that is only constructed has no stack trace; the two
        // wrapped around it have none.
        var inner = Assert.Throws<FormatException>(() => int.Parse("x"));

        EDebug.Critical("stop");
        EDebug.Except(new IOException("outer", new Exception("middle", inner)), "while loading");
        EDebug.LogException("only a text");

        string[] warnings = host.Messages(LogKind.Warning);
        // The first line holds the message, so the second must already be the frame of this test
        // and not one of the logger's own.
        Assert.Contains(nameof(ErrorsListTheFramesFromTheirCallerAndExceptionsTheInnermostTrace), warnings[0].Split('\n')[1]);
        // The text joins the outermost message to the innermost trace, with no line break between
        // them; "middle" doesn't appear.
        Assert.Equal($"{Time} [EXCEPT]: while loading\nouter{inner.StackTrace}", warnings[1]);
        Assert.Equal(["Exception: only a text"], host.TakeExceptions());
        Assert.Contains(" [SYS_EXCEPT]: Exception: only a text\n", host.LogText);
    }

    [FreshFact]
    public void AnErrorOfAnotherThreadIsWrittenOnceThoughThePolicyGetsItLater()
    {
        var host = TestHost.Start();
        EDebug.CurrentLogLevels = LogLevel.ERROR;

        host.Await(Task.Run(() => EngineLog.Error("far away")));
        // The step gives the main loop the chance to handle the error again, which must not add a
        // second line.
        host.Step();

        Assert.Equal(1, Regex.Count(host.LogText, "far away"));
    }

    [FreshFact]
    public void WritersShareTheFileOfTheDayOnWhichTheyStarted()
    {
        var host = TestHost.Start();
        LogWriter first = new(), second = new();

        first.WriteLog("one", LogLevel.INFO, false);
        // Both writers were created before midnight, so even the second one's first line after it
        // belongs in the old file.
        host.Time.Advance(TimeSpan.FromDays(1).TotalSeconds);
        second.WriteLog("二", LogLevel.INFO, false);
        first.WriteLog("three", LogLevel.INFO, false);
        first.Release();
        // After its release a writer no longer reaches the file, but the line still goes to the
        // console, as the last argument asks.
        first.WriteLog("late", LogLevel.INFO, true);
        second.Release();

        // Comparing bytes also shows that the file is UTF-8 without a byte order mark and that no
        // writer overwrote the other's lines.
        Assert.Equal("one\n二\nthree\n"u8.ToArray(), File.ReadAllBytes(App.DataPath + "/log/log_20260305.txt"));
        Assert.Equal(["late"], host.Messages(LogKind.Info));
    }

    [FreshFact]
    public void LinesOfSeveralThreadsStayWhole()
    {
        var host = TestHost.Start();
        // Each text repeats one letter 5000 times, so a line that was mixed with another or cut
        // short matches none of the four.
        string[] texts = [.. "abcd".Select(letter => new string(letter, 5000))];

        Parallel.For(0, 200, i => EDebug.Log(texts[i % 4], false));

        string[] lines = host.LogText.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(200, lines.Length);
        Assert.All(lines, line => Assert.Contains(line[$"{Time} [INFO]: ".Length..], texts));
    }

    [FreshTheory]
    [InlineData("/no/such/folder/file", 1)]
    [InlineData("/dev/full", 2)]
    public void ABrokenFileIsReportedWithoutThrowingOrFeedingItself(string linkTarget, int reports)
    {
        var host = TestHost.Start();
        Directory.CreateDirectory(App.DataPath + "/log");
        // The link takes the place of the day's log file. The first target can't be opened, as its
        // folder is missing, and is reported once for both lines. Linux opens /dev/full but
        // refuses each write for lack of space, so there each line is reported.
        File.CreateSymbolicLink(App.DataPath + "/log/log_20260305.txt", linkTarget);

        EDebug.Log("lost");
        EDebug.Log("lost too");

        Assert.Equal(reports, host.Messages(LogKind.Error).Length);
        // Releasing must not throw either, although nothing could be written.
        EDebug.Release();
    }

    // Each method that writes a line is kept whole, as any small method may be folded into its caller in a Release build.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Plain() => EDebug.Log("plain");

    private static async Task Awaiting()
    {
        EDebug.Log("before an await");
        await Task.Yield();
        EDebug.Log("after an await");
    }

    private static void Lambdas(int captured)
    {
        // Captures nothing, unlike the next one. Both kinds must be traced back to this method.
        Action alone = () => EDebug.Log("lambda");
        Action capturing = () => EDebug.Log("capturing lambda " + captured);
        alone();
        capturing();
    }

    private static void LocalFunctions(int captured)
    {
        Write();
        // The same local function is called directly and through a delegate, hence its two equal
        // lines in the expected list.
        Action asDelegate = Write;
        asDelegate();
        Alone();

        [MethodImpl(MethodImplOptions.NoInlining)]
        void Write() => EDebug.Log("local function " + captured);

        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Alone() => EDebug.Log("static local function");
    }

    private static IEnumerable<int> Iterator()
    {
        EDebug.Log("iterator");
        yield return 1;
    }

    private static Task AsyncLambda()
    {
        Func<Task> lambda = async () =>
        {
            // Yields first, so that the line is written by a continuation, when this method has
            // already returned.
            await Task.Yield();
            EDebug.Log("async lambda");
        };
        return lambda();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ThroughHelpers()
    {
        Helper("through a helper");
        HelpersHelper();
    }

    [LogsForCaller]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Helper(string line) => EDebug.Log(line);

    [LogsForCaller]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void HelpersHelper() => Helper("through a helper's helper");

    /// <summary>
    /// The texts are constants, because building one would allocate here in the caller and hide
    /// what the logger itself costs.
    /// </summary>
    private static void DroppedLines()
    {
        EDebug.Log("dropped");
        EDebug.LogWarning("dropped");
        EDebug.LogAssert(false, "dropped");
        Helper("dropped");
    }
}
