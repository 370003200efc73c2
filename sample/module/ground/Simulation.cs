using System.Numerics;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Dynamics;

namespace Tarquell.HF;

/// <summary>One tank among the obstacles of the table, in metres and radians. Main thread only.</summary>
internal sealed class Simulation
{
    public const float StepLength = 1f / 15;

    private const int SolverIterations = 10;
    private const float Thrust = 20;
    private const float TurnRate = 1.6f;

    /// <summary>How hard the tracks resist sliding sideways.</summary>
    private const float Grip = 8;

    private readonly Body _tank;
    private Vector3 _poseBefore;
    private float _sinceStep;

    public Simulation()
    {
        var gravity = Vector2.Zero;
        World = new PhysicsWorld(ref gravity, allowSleep: true);
        foreach (var obstacle in ObstacleRow.All)
        {
            var def = new BodyDef(true) { position = obstacle.Position, angle = obstacle.Angle };
            AddBody(def, obstacle.IsRound ? new CircleShape(obstacle.Size.X / 2) : Box(obstacle.Size));
        }

        _tank = AddTank();
        _poseBefore = Pose;
    }

    public PhysicsWorld World { get; }

    /// <summary>Takes the steps while it is set.</summary>
    public OperationLog? Log { get; set; }

    /// <summary>The tank's x, y and angle after the last step.</summary>
    public Vector3 Pose => new(_tank.GetPosition(), _tank.GetAngle());

    /// <summary>The pose to draw. It lies between the last two steps, since there are more frames than steps.</summary>
    public Vector3 SmoothPose => Vector3.Lerp(_poseBefore, Pose, _sinceStep / StepLength);

    public float Speed => _tank.GetLinearVelocity().Length();

    /// <summary>Takes the steps that have fallen due.</summary>
    /// <param name="controls">Steering to the right and throttle, each from -1 to 1.</param>
    public void Advance(float seconds, Vector2 controls)
    {
        for (_sinceStep += seconds; _sinceStep >= StepLength; _sinceStep -= StepLength)
        {
            _poseBefore = Pose;
            Drive(controls);
            World.Step(StepLength, SolverIterations, SolverIterations);
        }
    }

    private static PolygonShape Box(Vector2 size)
    {
        var box = new PolygonShape();
        box.SetAsBox(size.X / 2, size.Y / 2);
        return box;
    }

    private void Drive(Vector2 controls)
    {
        // In the tank's own frame x points ahead and y to its left.
        var velocity = _tank.GetLinearVelocity();
        var push = new Vector2(controls.Y * Thrust, -_tank.GetLocalVector(ref velocity).Y * Grip);
        var (force, center) = (_tank.GetWorldVector(ref push), _tank.GetPosition());
        float spin = -controls.X * TurnRate;

        Log?.Add(_tank, force, spin);
        _tank.ApplyForce(ref force, ref center);
        _tank.SetAngularVelocity(spin);
    }

    // Its measures are those of the replay's tank, or a log would play back differently.
    private Body AddTank()
    {
        var def = new BodyDef(true)
        {
            type = BodyType.DynamicBody,
            angle = MathF.PI / 2,
            linearDamping = 1.25f,
            angularDamping = 1,
        };
        var mass = new MassData { mass = 1, I = 200 };
        var tank = AddBody(def, Box(new Vector2(7.139f, 3.335f)));
        tank.SetMassData(ref mass);
        return tank;
    }

    private Body AddBody(BodyDef def, Shape shape)
    {
        var fixture = FixtureDef.New() with { shape = shape, density = 1, friction = 0, restitution = 0.01f };
        var body = World.CreateBody(ref def)!;
        body.CreateFixture(ref fixture);
        return body;
    }
}
