using System.Globalization;
using System.Numerics;
using System.Text.Json;
using SkarnVale.Engine;
using Tarquell.Game.World;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Dynamics;

namespace Tarquell.Physics.Replay;

/// <summary>
/// For developers: runs a logged game on one tank in an empty world and prints its pose after each frame, to compare with what a
/// device showed. docs/formats.md describes the log. Main thread only.
/// </summary>
public static class ReplayHarness
{
    private const string FramePrefix = "DoUpdate frame:";

    /// <summary>Replays the log that the build settings name onto the engine's console.</summary>
    public static void Replay() => Replay(BuildSettings.Current.ReplayLogPath, EngineLog.Info);

    /// <exception cref="InvalidDataException">
    /// A line is malformed; the message names it. The frames before it have been printed.
    /// </exception>
    public static void Replay(string path, Action<string> printLine)
    {
        var tank = CreateTank();
        int? frame = null;
        int lineNumber = 0;
        foreach (string line in File.ReadLines(path))
        {
            lineNumber++;
            if (line.Length == 0)
                continue;

            try
            {
                if (frame == null || line.StartsWith(FramePrefix, StringComparison.Ordinal))
                {
                    EndFrame(tank, frame, printLine);
                    frame = LogJson.Read<DebugFrame>(line.AsSpan(Math.Min(FramePrefix.Length, line.Length))).frame;
                }
                else
                {
                    LoggedOperations.Apply(line, tank);
                }
            }
            catch (JsonException e)
            {
                string expected = frame == null ? "a frame line" : "a valid record";
                string excerpt = line[..Math.Min(line.Length, 120)];
                throw new InvalidDataException($"{path}: line {lineNumber} is not {expected}: {excerpt}", e);
            }
        }

        EndFrame(tank, frame, printLine);
    }

    /// <summary>
    /// A fixed exercise to compare devices by: a box falls, lands and is nudged. Prints to the engine's console.
    /// </summary>
    public static void FallingBox()
    {
        var gravity = new Vector2(0, -10);
        var world = new PhysicsWorld(ref gravity, allowSleep: true);

        var def = new BodyDef(true) { position = new Vector2(0, -10) };
        Shape ground = Box(50, 10);
        world.CreateBody(ref def)!.CreateFixture(ref ground, 0);

        def = new BodyDef(true) { type = BodyType.DynamicBody, position = new Vector2(0, 4) };
        var box = world.CreateBody(ref def)!;
        var fixture = FixtureDef.New() with { shape = Box(1, 1), density = 1, friction = 0.3f };
        box.CreateFixture(ref fixture);

        for (int frame = 0; frame < 60; frame++)
        {
            if (frame == 46)
            {
                Vector2 weightless = Vector2.Zero, force = new(30, 30), position = box.GetPosition();
                world.SetGravity(ref weightless);
                box.ApplyForce(ref force, ref position);
            }

            world.Step(1f / 60, 6, 2);
            world.ClearForces();
            EngineLog.Info(PoseLine(box, frame));
        }
    }

    private static Body CreateTank()
    {
        var gravity = Vector2.Zero;
        var world = new PhysicsWorld(ref gravity, allowSleep: true);
        world.SetAutoClearForces(false);

        var def = new BodyDef(true) { type = BodyType.DynamicBody, linearDamping = 1.25f, angularDamping = 1 };
        var hull = FixtureDef.New() with { shape = Box(3.5695f, 1.6675f), density = 1, friction = 0, restitution = 0.01f };
        var mass = new MassData { mass = 1, I = 200 };

        var tank = world.CreateBody(ref def)!;
        tank.CreateFixture(ref hull);
        tank.SetMassData(ref mass);
        return tank;
    }

    private static PolygonShape Box(float halfWidth, float halfHeight)
    {
        var box = new PolygonShape();
        box.SetAsBox(halfWidth, halfHeight);
        return box;
    }

    private static void EndFrame(Body tank, int? frame, Action<string> printLine)
    {
        if (frame == null)
            return;

        tank.GetWorld().Step(1f / 15, 10, 10);
        tank.GetWorld().ClearForces();
        printLine(PoseLine(tank, frame.Value));
    }

    private static string PoseLine(Body body, int frame) => string.Create(
        CultureInfo.InvariantCulture, $"{body.GetPosition().X}f {body.GetPosition().Y}f {body.GetAngle()}f frame:{frame}");

    /// <summary>Not used by the harness.</summary>
    public struct TestSwap
    {
        public string? name;
    }
}
