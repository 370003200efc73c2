/*
 * Runs whole worlds and compares the motion with closed formulas from mechanics, covering
 * integration, bouncing, friction, stacking, sleeping and impulses carried between steps. The
 * expected values take the solver's own habits into account, such as the skins around shapes, the
 * slop it leaves and its speed limits. The last tests demand exact repeatability and a step
 * without allocations, so any state shared between worlds or any new temporary object shows up
 * here.
 */
using System.Numerics;
using Tarquell.Physics.Dynamics;
using static SkarnVale.Tests.Physics.Scenery;

namespace SkarnVale.Tests.Physics;

public class MotionTests : PhysicsTest
{
    [Fact]
    public void FreeFallAndDampingFollowTheirClosedForms()
    {
        const int Steps = 90;
        var world = NewWorld(10);
        var falling = world.Add(Dynamic(vx: 3) with { gravityScale = 0.5f }, Circle(0.1f));
        var slowed = Dynamic(0, 10, vx: 6) with { gravityScale = 0, angularVelocity = 4, linearDamping = 2, angularDamping = 1 };
        var damped = world.Add(slowed, Box(1, 1));
        // A damping of 80 would give the factor 1 - 80 / 60, which is below zero. It is held at
        // zero, so neither the initial speed nor gravity moves this body.
        var overdamped = world.Add(Dynamic(0, 20, vx: 6) with { linearDamping = 80 }, Circle(1));
        // Gravity and damping leave a kinematic body alone.
        var driven = world.Add(Dynamic(0, 30, vx: 2) with { type = BodyType.KinematicBody, linearDamping = 5 }, Circle(1));
        world.Run(Steps);

        // The speed is updated before the position, so step k moves the body by k * 5 * Tick^2 and
        // the sum contains Steps * (Steps + 1) / 2.
        Near(new Vector2(3 * Steps * Tick, -5 * Tick * Tick * Steps * (Steps + 1) / 2), falling.GetPosition(), 1e-4f);
        Near(new Vector2(6 * MathF.Pow(1 - 2 * Tick, Steps), 0), damped.GetLinearVelocity());
        Assert.Equal(4 * MathF.Pow(1 - Tick, Steps), damped.GetAngularVelocity(), 1e-4f);
        Assert.Equal(new Vector2(0, 20), overdamped.GetPosition());
        Near(new Vector2(2 * Steps * Tick, 30), driven.GetPosition(), 1e-4f);
    }

    [Fact]
    public void AStepMovesAndTurnsABodyOnlySoFar()
    {
        var world = NewWorld();
        var body = world.Add(Dynamic(vx: 10_000) with { angularVelocity = -1200 }, Circle(1));
        world.Step(1 / 30f, 10, 10);
        // The body would move 333 in this step but is held to 192, and its speed is cut to 192 *
        // 30 = 5760 to match. The turn of 40 is likewise held to 12 pi.
        Near(new Vector2(192, 5760), new Vector2(body.GetPosition().X, body.GetLinearVelocity().X), 1e-3f);
        Assert.Equal(-12 * MathF.PI, body.GetAngle(), 1e-4f);
    }

    [Theory]
    [InlineData(5, 0.5f, 2.5f)]
    [InlineData(40, 1, 40)]
    [InlineData(5, 0, 0)]
    [InlineData(0.9f, 1, 0)] // Too slow to bounce.
    public void ABounceKeepsTheRestitutionsShareOfTheSpeed(float speed, float restitution, float rebound)
    {
        var world = NewWorld();
        world.AddGround(Plain with { restitution = restitution });
        var ball = world.Add(Dynamic(0, 0.8f, 2, -speed), Circle(0.5f));
        var box = world.Add(Dynamic(10, 0.8f, 2, -speed), Box(0.5f, 0.5f));
        // Even the slowest case arrives in time: it closes the gap of 0.3 at 0.015 per tick, so it
        // touches after about 20 of the 30.
        world.Run(30);
        Assert.All([ball, box], body => Near(new Vector2(2, rebound), body.GetLinearVelocity(), 1e-3f));
    }

    /// <summary>
    /// The mixed friction is the root of the product, as in sqrt(0.1 * 0.4) = 0.2. One frictionless
    /// side therefore makes the contact frictionless.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f, 0)]
    [InlineData(0.1f, 0.4f, 0.2f)]
    [InlineData(0.25f, 0.64f, 0.4f)]
    [InlineData(1, 0.49f, 0.7f)] // Above the slope's tangent, so it holds.
    public void ABoxOnASlopeSlidesAsFrictionAllows(float slopeFriction, float boxFriction, float mixed)
    {
        const float Slope = 0.5f;
        var (sin, cos) = MathF.SinCos(Slope);
        var world = NewWorld(10);
        world.Add(Static() with { angle = Slope }, Box(50, 1), Plain with { friction = slopeFriction });
        // Places the box along the slope's normal at 1 + 0.25 + 0.015. The last part is the gap at
        // rest, two skins of 0.01 less the slop of 0.005, so the box neither drops nor is pushed
        // out.
        var onSlope = Dynamic(-1.265f * sin, 1.265f * cos) with { angle = Slope };
        var box = world.Add(onSlope, Box(1, 0.25f), Plain with { friction = boxFriction });
        world.Run(60);
        // After one second the speed down the slope equals the acceleration, 10 * (sin - mixed *
        // cos), about 3.04 for a friction of 0.2. The maximum with 0 covers the box that holds.
        Near(-10 * Math.Max(sin - mixed * cos, 0) * new Vector2(cos, sin), box.GetLinearVelocity(), 2e-3f);
    }

    [Fact]
    public void ASlidingDiscEndsUpRollingAtTwoThirdsOfItsSpeed()
    {
        var world = NewWorld(10);
        world.AddGround(Rough);
        var disc = world.Add(Dynamic(0, 2.005f, vx: 6), Circle(2), Rough);
        world.Run(60);
        // Friction slows the slide and spins the disc up until the rim matches the ground, which
        // for a solid disc happens at 6 * 2 / 3 = 4. Rolling right with radius 2 means a spin of
        // -4 / 2.
        Near(new Vector2(4, -2), new Vector2(disc.GetLinearVelocity().X, disc.GetAngularVelocity()), 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AGlancingCollisionKeepsMomentumAndWhenElasticEnergy(float restitution)
    {
        var world = NewWorld();
        var material = Plain with { restitution = restitution };
        Body[] bodies =
        [
            world.Add(Dynamic(-4, 1.2f, vx: 3), Circle(0.7f), material),
            world.Add(Dynamic(vx: -1) with { angle = 0.2f }, Box(0.5f, 2), material),
        ];
        Vector2 Momentum() => bodies.Aggregate(Vector2.Zero, (sum, body) => sum + body.GetMass() * body.GetLinearVelocity());
        // Counts both the bodies' own spin and their orbital part about the world's origin, since
        // a collision exchanges the two.
        float Spin() => bodies.Sum(body =>
            body.GetInertia() * body.GetAngularVelocity()
            + body.GetMass() * Vector2.Cross(body.GetPosition(), body.GetLinearVelocity()));
        // This is twice the kinetic energy, which does no harm because only the ratio is used.
        float Energy() => bodies.Sum(body =>
            body.GetMass() * body.GetLinearVelocity().LengthSquared()
            + body.GetInertia() * MathF.Pow(body.GetAngularVelocity(), 2));

        var (momentum, spin, energy) = (Momentum(), Spin(), Energy());
        world.Run(90);
        // The box can only have gained this spin from the hit, so the checks below do not pass for
        // bodies that missed each other.
        Assert.True(bodies[1].GetAngularVelocity() < -0.3f);
        Near(momentum, Momentum(), 1e-4f);
        Assert.Equal(spin, Spin(), 0.1f);
        Assert.InRange(Energy() / energy, restitution == 1 ? 0.999 : 0.1, restitution == 1 ? 1.001 : 0.6);
    }

    [Fact]
    public void AStackOfTenStandsFallsAsleepTogetherAndWakesTogether()
    {
        var world = NewWorld(10);
        world.AddGround(Rough);

        // An offset of exactly two skins (0.02) would put the corners on the clipping lines. Their ids then flip with the least
        // movement, each flip loses the carried-over impulse, and the stack sways for over a minute.
        var places = Enumerable.Range(0, 10).Select(i => Dynamic(0.04f * (i % 2), 0.55f + 1.05f * i));
        Body[] stack = [.. places.Select(place => world.Add(place, Box(0.5f, 0.5f), Rough))];
        var apart = world.Add(Dynamic(9, 0.5f), Box(0.5f, 0.5f), Rough);
        for (int i = 0; i < 180; i++)
        {
            world.Run();
            // At every step the boxes are either all awake or all asleep.
            Assert.Single(stack.DistinctBy(box => box.IsAwake()));
        }

        Assert.False(stack[0].IsAwake());
        Assert.All(stack, (box, i) => Near(new Vector2(0, 0.515f + 1.015f * i), box.GetPosition(), 0.06f));

        // The torque wakes the top box alone, and the next step spreads it through the touching
        // boxes. The separate box shares only the ground with them, and static ground passes no
        // waking on.
        stack[9].ApplyTorque(0.1f);
        world.Run();
        Assert.True(stack.All(box => box.IsAwake()) && !apart.IsAwake());
    }

    [Theory]
    [InlineData(true, true, 1, false)]
    [InlineData(false, true, 1, true)]
    [InlineData(true, false, 1, true)]
    [InlineData(true, true, 0, true)]
    public void ABodySleepsAfterHalfASecondUnlessSomethingForbidsIt(
        bool worldAllows, bool bodyAllows, int positionIterations, bool awake)
    {
        var world = NewWorld(allowSleep: worldAllows);
        // The speed is just low enough to count as rest, and it has to be gone once the body
        // sleeps.
        var body = world.Add(Dynamic(vx: 0.009f) with { allowSleep = bodyAllows }, Circle(1));
        for (int i = 0; i < 4; i++)
        {
            Assert.True(body.IsAwake());
            // Four steps of 0.125 make exactly half a second, so the body is still awake before
            // the last one. Without position iterations the step never counts as settled and
            // nobody sleeps.
            world.Step(0.125f, 1, positionIterations);
        }

        Assert.Equal((awake, awake ? 0.009f : 0), (body.IsAwake(), body.GetLinearVelocity().X));
        // Forbidding sleep also wakes those already asleep.
        world.SetAllowSleeping(false);
        Assert.True(body.IsAwake());
    }

    [Fact]
    public void ImpulsesCarryOverScaledToTheNextStepsLength()
    {
        var world = NewWorld(10, allowSleep: false);
        var recorder = new ContactRecorder(world);
        world.AddGround();
        var box = world.Add(Dynamic(0, 1.015f), Box(1, 1));
        world.Run(5);

        // Without iterations, the carried-over impulses alone hold the box up.
        world.Step(0.1f, 0, 0);
        // At 1/60 second each of the two points carried 4 * 10 / 60 / 2 = 1/3. The new step is six
        // times as long, so the stored value is scaled to 2.
        var impulse = recorder.Solved[^1].Impulse;
        Assert.Equal(2, impulse.count);
        Near(new Vector2(4 * 10 * 0.1f / 2), new Vector2(impulse.normalImpulses[0], impulse.normalImpulses[1]), 1e-3f);
        Near(Vector2.Zero, box.GetLinearVelocity(), 1e-3f);

        world.SetWarmStarting(false);
        // Continuous collision has to be off as well, so that nothing but the missing impulse
        // decides the speed. The box then gains a full step of gravity, 10 * 0.1.
        world.SetContinuousPhysics(false);
        world.Step(0.1f, 0, 0);
        Near(new Vector2(0, -1), box.GetLinearVelocity(), 1e-3f);
    }

    /// <summary>
    /// The correction is 0.2 * (overlap - 0.005), at least 0 and at most 0.2. An overlap of 0.505
    /// gives 0.1, while 2 would give 0.399 and is cut.
    /// </summary>
    [Theory]
    [InlineData(0.004f, 0)]
    [InlineData(0.505f, 0.1f)]
    [InlineData(2, 0.2f)]
    [InlineData(4, 0)] // The centres coincide, so there is no way out.
    public void APositionPassRemovesAFifthOfTheOverlapBeyondTheSlop(float overlap, float correction)
    {
        var world = NewWorld();
        // The bodies are at rest and only the position pass may move the ball, so impact handling
        // is kept out.
        world.SetContinuousPhysics(false);
        world.Add(Static(), Circle(2));
        var ball = world.Add(Dynamic(4 - overlap), Circle(2));
        world.Step(Tick, 1, 1);
        Near(new Vector2(4 - overlap + correction, 0), ball.GetPosition());
    }

    [Fact]
    public void TheSameGameGivesTheSameBitsWhateverElseIsSimulated()
    {
        PhysicsWorld first = Arena(40), second = Arena(40), other = Pyramid(5);
        first.Run(300);
        // The second arena takes turns with an unrelated world, so anything static that a step
        // leaves behind would alter its result.
        for (int i = 0; i < 300; i++)
        {
            other.Run();
            second.Run();
        }

        // The sweeps are compared without a tolerance, in the order of the bodies.
        Assert.Equal(first.Bodies().Select(body => body.m_sweep), second.Bodies().Select(body => body.m_sweep));
    }

    [Fact]
    public void ASteadyStepAllocatesNothing()
    {
        var world = Steady(out _);

        // A collection that another test sets off may empty the array pool, but not in every round.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Run(20);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }
}
