using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SkarnVale.Benchmarks;

/// <summary>The real game in a real window, from the process's start to the hand-over, with nothing to download.</summary>
internal sealed class StartupSuite : Suite
{
    private const int Rounds = 11;
    private const string BareWindow = "artifacts/publish/BareWindow/release/BareWindow";
    private const string JitProfile = "data/startup.jitprofile";

    // The start of the task after the hand-over: the game logic's start method has returned by then. The line ends in the frame's
    // number, which is whole once the line has ended.
    private static readonly Regex s_handedOver = new(@"task 热更代码运行时初始化 start\.frame:(\d+)\r?\n");

    public override IEnumerable<Row> Run()
    {
        using var screen = new VirtualScreen(1136, 640);
        using var deployment = new Deployment();
        deployment.GiveConsent();

        // The first round only fills the caches: the system's, the graphics driver's and the game's list of what its start-up
        // compiles. Every round starts the game both with the list of an earlier start and without any, as after an install.
        var rounds = Enumerable.Range(0, Rounds + 1)
            .Select(_ => (Game: StartGame(deployment, screen), Bare: StartBare(screen), First: StartFirst(deployment, screen)))
            .ToArray()[1..];

        var bare = Quantity.Seconds(Measure.Median(rounds.Select(round => round.Bare.Seconds)));
        yield return new Row(
            "Process start to hand-over, against a bare window",
            Quantity.Seconds(Measure.Median(rounds.Select(round => round.Game.Cost.Seconds))),
            bare,
            Goal.AtMost(3));
        yield return new Row(
            "Process start to hand-over on the first start, against a bare window",
            Quantity.Seconds(Measure.Median(rounds.Select(round => round.First.Seconds))),
            bare);
        yield return new Row(
            "Frames to the hand-over",
            Quantity.Count(Measure.Median(rounds.Select(round => (double)round.Game.Frames))),
            Goal: Goal.AtMost(20));
        yield return new Row(
            "Peak memory at the hand-over",
            Quantity.Bytes(rounds.Max(round => round.Game.Cost.Bytes)),
            Goal: Goal.AtMost(250 * Quantity.Megabyte));
        yield return new Row("Peak memory of the bare window", Quantity.Bytes(rounds.Max(round => round.Bare.Bytes)));
    }

    private static (Cost Cost, int Frames) StartGame(Deployment deployment, VirtualScreen screen)
    {
        if (Directory.Exists(deployment.PathOf("data/log")))
            Directory.Delete(deployment.PathOf("data/log"), recursive: true);

        var watch = Stopwatch.StartNew();
        using var game = deployment.Launch(screen);
        Match handedOver = Match.Empty;
        game.AwaitThat(() => (handedOver = s_handedOver.Match(deployment.Log)).Success, "the hand-over");
        var cost = new Cost(watch.Elapsed.TotalSeconds, game.Process.PeakWorkingSet64);

        // Ended as a player ends it, the game writes that list for its next start.
        game.Terminate();
        game.AwaitExit();
        return (cost, int.Parse(handedOver.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A start without the list. Its orderly end writes one again, which is put back to what the last start with a list
    /// wrote, so that those starts keep having the list of a start like themselves.
    /// </summary>
    private static Cost StartFirst(Deployment deployment, VirtualScreen screen)
    {
        string profile = deployment.PathOf(JitProfile);
        string kept = profile + ".kept";
        File.Move(profile, kept);
        var cost = StartGame(deployment, screen).Cost;
        File.Move(kept, profile, overwrite: true);
        return cost;
    }

    private static Cost StartBare(VirtualScreen screen)
    {
        var watch = Stopwatch.StartNew();
        using var bare = new ChildProcess(Repository.PathOf(BareWindow), [], screen.Variables);
        bare.AwaitLine("drawn");
        return new Cost(watch.Elapsed.TotalSeconds, bare.Process.PeakWorkingSet64);
    }
}
