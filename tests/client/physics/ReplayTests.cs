/*
 * Runs logs through the replay command and checks the pose printed for each frame, the exit code
 * and the error text. ReplayAsync writes the log lines to a temporary file, runs the command line
 * on it and splits what was printed. Frame builds the DoUpdate line that opens a frame, and the
 * operations after it act before that frame's pose is printed. One test drives a live world in
 * parallel as the reference, and another goes through the harness and reads the console messages
 * instead.
 */
using System.Globalization;
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Tool;
using Tarquell;
using Tarquell.Game.World;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Replay;
using static SkarnVale.Tests.Physics.Scenery;

namespace SkarnVale.Tests.Physics;

public class ReplayTests : PhysicsTest
{
    private const string FirstFrame = """DoUpdate frame:{"frame":7}""";

    [Fact]
    public async Task EachOperationActsInItsOwnFrame()
    {
        var (exitCode, lines, error) = await ReplayAsync(
            FirstFrame,
            Frame(8),
            $"SetPositionAndAngle {new DebugSetPositionAndAngle(1.5f, -2, 3)}",
            "Fire at will",
            "",
            """SetAngle {"pos_x":5,"pos_y":5,"angle":0.25} and a remark""",
            Frame(9),
            $"ApplyForce {new DebugApplyForce(0, 150, 21.5f, -2)}",
            Frame(10));
        Assert.Equal((0, ""), (exitCode, error));
        // The second pose shows that SetAngle changes the angle alone, since its pos_x and pos_y
        // of 5 do not appear. The unknown line, the empty line and the trailing remark are passed
        // over.
        Assert.Equal(["0f 0f 0f frame:7", "1.5f -2f 0.25f frame:8"], lines[..2]);

        // The force gives a speed of 10 and a spin of 1, which damping then wears down.
        const float Slowing = 1 - 1.25f / 15, Unwinding = 1 - 1f / 15;
        // The force acts 20 to the right of the body, so its torque is 20 * 150 = 3000. Over a
        // step of 1/15 that gives a spin of 1 with an inertia of 200. This line comes after two
        // steps, hence the two damped terms below.
        float[] last = Numbers(lines[3]);
        Assert.Equal(-2 + 10 * (Slowing + Slowing * Slowing) / 15, last[1], 1e-5f);
        Assert.Equal(0.25f + (Unwinding + Unwinding * Unwinding) / 15, last[2], 1e-5f);
    }

    [Fact]
    public async Task ALoggedDriveReplaysToTheBit()
    {
        var (world, random, mass) = (NewWorld(), new Random(6), new MassData { mass = 1, I = 200 });
        var tank = world.Add(Dynamic() with { linearDamping = 1.25f, angularDamping = 1 }, Box(3.5695f, 1.6675f));
        tank.SetMassData(ref mass);

        List<string> log = [];
        List<float[]> poses = [];
        for (int frame = 0; frame < 200; frame++)
        {
            Vector2 force = random.Point(50), point = random.Point(9), velocity = random.Point(5);
            log.AddRange(Frame(frame), $"ApplyForce {new DebugApplyForce(force.X, force.Y, point.X, point.Y)}");
            // The calls on the live body must keep the order of the log lines, with the step last,
            // or the two runs would part.
            tank.ApplyForce(ref force, ref point);
            if (frame % 20 == 0)
            {
                log.Add($"SetLinearVelocity {new DebugSetLinearVelocity(velocity.X, velocity.Y)}");
                log.Add($"SetAngularVelocity {new DebugSetAngularVelocity(point.X)}");
                tank.SetLinearVelocity(ref velocity);
                tank.SetAngularVelocity(point.X);
            }

            world.Step(1f / 15, 10, 10);
            poses.Add([tank.GetPosition().X, tank.GetPosition().Y, tank.GetAngle()]);
        }

        // Compared without a tolerance, so both the number format of the log and the printed poses
        // must carry each float through unchanged.
        Assert.Equal(poses, (await ReplayAsync([.. log])).Lines.Select(Numbers));
        Assert.Equal("""{"v_x":1.5,"v_y":"NaN"}""", new DebugSetLinearVelocity(1.5f, float.NaN).ToString());
    }

    /// <summary>
    /// A frame is printed only once the next DoUpdate or the end of the log completes it. An error
    /// in the first frame therefore leaves no output, and one in the second leaves a single line.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "hello")]
    [InlineData(3, 0, FirstFrame, "", "ApplyForce")]
    [InlineData(2, 0, FirstFrame, """SetLinearVelocity {"w":1}""")]
    [InlineData(3, 1, FirstFrame, FirstFrame, """SetAngle {"angle": 1}""")]
    [InlineData(2, 1, FirstFrame, "DoUpdate frame:{")]
    public async Task ABadLogNamesItsLineAndKeepsTheFramesBefore(int badLine, int framesPrinted, params string[] log)
    {
        var (exitCode, lines, error) = await ReplayAsync(log);
        Assert.Equal((1, framesPrinted), (exitCode, lines.Length));
        Assert.Contains($"line {badLine} ", error);
    }

    [FreshFact]
    public void TheHarnessPrintsTheConfiguredLogAndTheFallingBoxOnTheConsole()
    {
        var host = TestHost.Start();
        string path = Path.Combine(App.DataPath, "drive.txt");
        (BuildSettings.Read(App.PackagePath) with { ReplayLogPath = path }).Write(App.PackagePath);
        File.WriteAllText(path, FirstFrame + "\n" + Frame(8));
        ReplayHarness.Replay();
        ReplayHarness.FallingBox();

        // The last 62 messages are two replayed frames and then frames 0 to 59 of the falling box.
        string[] lines = host.Messages(LogKind.Info)[^62..];
        Assert.Equal(["0f 0f 0f frame:7", "0f 0f 0f frame:8"], lines[..2]);
        // Speed is updated before position, so after n steps of 1/60 the drop is 10 * n(n + 1) / 2
        // / 3600. For 40 steps that is about 2.278, which leaves a height of 1.722.
        Assert.Equal(4 - 10 * 40 * 41 / 2f / 3600, Numbers(lines[2 + 39])[1], 1e-4f);

        // It has landed when the force gives its mass of 4 a speed of 1/8, which it keeps for the last 14 frames.
        Assert.EndsWith(" frame:59", lines[^1]);
        Assert.Equal(14 / 60f / 8, Numbers(lines[^1])[0], 1e-3f);
        Assert.InRange(Numbers(lines[^1])[1], 1.02f, 1.05f);
    }

    private static string Frame(int number) => $"DoUpdate frame:{new DebugFrame(number)}";

    /// <summary>
    /// Splitting "1.5f -2f 0.25f frame:8" at "f " gives three numbers and the frame label, which
    /// the range drops.
    /// </summary>
    private static float[] Numbers(string line) =>
        [.. line.Split("f ")[..3].Select(text => float.Parse(text, CultureInfo.InvariantCulture))];

    private static async Task<(int ExitCode, string[] Lines, string Error)> ReplayAsync(params string[] log)
    {
        using var folder = new TempFolder();
        using StringWriter output = new(), error = new();
        File.WriteAllText(folder.PathOf("log.txt"), string.Join("\r\n", log));
        int exitCode = await CommandLine.RunAsync(["replay", folder.PathOf("log.txt")], output, error);
        // The output ends with a line break, so the last piece of the split is empty and is cut
        // off. Empty output thus gives no lines.
        return (exitCode, output.ToString().Split(Environment.NewLine)[..^1], error.ToString());
    }
}
